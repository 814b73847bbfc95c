using Engine.Core;

/// <summary>A moving floor. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class MovingFloor : Behaviour
{
}
