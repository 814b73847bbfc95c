using Engine.Core;
using Qorn;

/// <summary>Starts every outside analytics module once at launch, then marks analytics as started.</summary>
public class Analysis : Behaviour
{
    /// <summary>The first instance.</summary>
    public static Analysis? Instance;

    /// <summary>The modules, in the order they start; empty until <see cref="Init"/>.</summary>
    public List<IAnalysis> list = new();

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        if (!FirstInstance.Claim(this, ref Instance)) return;
        Init();
    }

    /// <summary>Adds the modules and starts each in order.</summary>
    public void Init()
    {
        list.Add(new FBWrapper());
        foreach (IAnalysis module in list) module.Init();
        Game.IsAnalysisInited = true;
    }
}
