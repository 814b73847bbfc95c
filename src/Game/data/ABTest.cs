using Engine.Core;

/// <summary>Places the player in test group A or B, drawn once and kept in the preferences store.</summary>
public class ABTest
{
    private IntAttrValue? m_value;

    /// <summary>Loads the group stored under <paramref name="name"/>; a new player gets a fresh draw, stored at once.</summary>
    public void Init(string name)
    {
        m_value = new IntAttrValue(name, 0);
        EngineRandom.InitState(DateTime.Now.Millisecond);
        m_value.Default = EngineRandom.Value >= 0.5f ? 1 : 0;
        m_value.Init();
    }

    /// <summary>The player is in group A.</summary>
    public bool A => m_value!.Value == 0;

    /// <summary>The player is in group B.</summary>
    public bool B => m_value!.Value != 0;
}
