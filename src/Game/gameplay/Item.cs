// Filled in by the obstacles and coins; level assembly reads and calls these members.
using Engine.Core;
using Engine.Motion;
using Engine.Physics;

/// <summary>A coin or a key lying on the lot.</summary>
public class Item : Behaviour
{
    /// <summary>What an item is.</summary>
    public enum Type
    {
        /// <summary>Collected by driving over it.</summary>
        Coin = 0,

        /// <summary>Switched off when the level is assembled.</summary>
        Key = 1,
    }

    /// <summary>What this item is.</summary>
    public Type _type;

    /// <summary>The pickup and idle animation.</summary>
    public Animator? _animator;

    /// <summary>The pickup trigger.</summary>
    public Collider? _collider;

    /// <summary>True once the coin has been collected.</summary>
    public bool IsEated { get; set; }

    /// <summary>Puts a collected coin back and takes its coin back.</summary>
    public void SetCoinIdle() { }
}
