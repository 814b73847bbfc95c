namespace Engine.Content;

public static partial class ComponentTypes
{
    // The engine's own component types; each area adds its line here.
    static ComponentTypes()
    {
    }
}
