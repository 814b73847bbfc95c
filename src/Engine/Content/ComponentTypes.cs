namespace Engine.Content;

/// <summary>The component types of the current content library (<see cref="ContentLibrary.Current"/>), for the game's registrations.</summary>
public static class ComponentTypes
{
    /// <summary>Makes <typeparamref name="T"/> known by its simple name and by its full name; registering again changes nothing.</summary>
    public static void Register<T>() where T : Engine.Core.Component, new() => ContentLibrary.Current.Components.Register<T>();

    /// <summary>Whether <paramref name="type"/> has been registered.</summary>
    public static bool IsRegistered(Type type) => ContentLibrary.Current.Components.IsRegistered(type);

    /// <summary>The type registered as <paramref name="name"/>, or null with <paramref name="problem"/> set; see <see cref="ComponentRegistry.Find"/>.</summary>
    public static Type? Find(string name, out string? problem) => ContentLibrary.Current.Components.Find(name, out problem);
}
