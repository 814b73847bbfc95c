using Engine.Core;

/// <summary>A core object. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Core : Behaviour
{
}
