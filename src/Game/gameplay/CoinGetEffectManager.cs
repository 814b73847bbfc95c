using Engine.Content;
using Engine.Core;

/// <summary>Holds the template of the coin pickup effect that the vehicles spawn.</summary>
public class CoinGetEffectManager : Behaviour
{
    /// <summary>The pickup effect; it carries an <see cref="AutoDesactive"/>.</summary>
    public Template? _effectPrefab;

    /// <summary>Unused.</summary>
    public int _count;
}
