using Engine.Core;
using Engine.Motion;
using Engine.Physics;

/// <summary>A coin or a key lying on the lot; a coin is worth one coin of the balance while it is collected.</summary>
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

    /// <summary>The pickup ("Get") and idle ("Idle") animation.</summary>
    public Animator? _animator;

    /// <summary>Unused pickup trigger.</summary>
    public Collider? _collider;

    /// <summary>True once the coin has been collected.</summary>
    public bool IsEated { get; set; }

    /// <summary>Plays the pickup and, the first time, adds one coin to the balance.</summary>
    public void GetCoin()
    {
        _animator?.Play("Get");
        if (IsEated) return;
        Qorn.Game.User.Coins.Value += 1;
        IsEated = true;
    }

    /// <summary>Puts the coin back to idle and takes back the coin it gave.</summary>
    public void SetCoinIdle()
    {
        _animator?.Play("Idle");
        if (!IsEated) return;
        Qorn.Game.User.Coins.Value -= 1;
        IsEated = false;
    }
}
