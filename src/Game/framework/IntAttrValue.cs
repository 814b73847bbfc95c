using Engine.Content;

/// <summary>A 32-bit integer bound to one preferences key, with a default and a change event.</summary>
public class IntAttrValue : AttrValue<int>
{
    /// <summary>The value used when the key is absent.</summary>
    public int Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public IntAttrValue(string name, int defaultValue) : base(name) => Default = defaultValue;

    /// <summary>Loads the stored value (or the default) and assigns it, so the key is written back.</summary>
    public override void Init() => Value = Preferences.GetInt(Name, Default);

    /// <inheritdoc/>
    protected override void Store(int value) => Preferences.SetInt(Name, value);
}
