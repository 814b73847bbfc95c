using Engine.Core;
using Engine.UI;

/// <summary>Shoots coins at a counter. Inert: kept so that content made with it loads; nothing reads it.</summary>
public class CoinShooter : Behaviour
{
    /// <summary>A pool of coin images.</summary>
    public class CoinPool : PoolingContainer<Image>
    {
        /// <summary>An empty pool.</summary>
        public CoinPool() : base() { }
    }

    /// <summary>The counter shot at.</summary>
    public CoinCounter? _target;

    /// <summary>The coins.</summary>
    public CoinPool _coinPool = new();
}
