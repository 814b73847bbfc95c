using Engine.Core;

namespace Velmora;

/// <summary>The root component of every car-skin model.</summary>
public class CarSkin : Behaviour
{
    /// <summary>The skin's id.</summary>
    public int _id;
}
