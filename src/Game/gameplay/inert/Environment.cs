using Engine.Core;

namespace Velmora.Game;

/// <summary>A level environment. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class Environment : Behaviour
{
}
