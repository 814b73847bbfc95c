/// <summary>One entry of a fallback list: a network and which of its units to use. Compared by reference.</summary>
public sealed class AdShow
{
    /// <summary>The network that serves this entry.</summary>
    public AdBase AdBase;

    /// <summary>Index of the unit among the network's units of the ad's kind, from 0.</summary>
    public int IdIdx;

    /// <summary>An entry for unit <paramref name="idIdx"/> of <paramref name="adBase"/>.</summary>
    public AdShow(AdBase adBase, int idIdx)
    {
        AdBase = adBase;
        IdIdx = idIdx;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{AdBase.Advertiser}_{IdIdx}";
}
