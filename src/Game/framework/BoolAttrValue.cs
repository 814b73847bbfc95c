using Engine.Content;

/// <summary>A boolean bound to one preferences key, stored as 1 or 0, with a default and a change event.</summary>
public class BoolAttrValue : AttrValue<bool>
{
    /// <summary>The value used when the key is absent.</summary>
    public bool Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public BoolAttrValue(string name, bool defaultValue) : base(name) => Default = defaultValue;

    /// <summary>Loads the stored integer (any non-zero is true) and assigns it, so it is written back as 1 or 0.</summary>
    public override void Init() => Value = Preferences.GetInt(Name, Default ? 1 : 0) != 0;

    /// <inheritdoc/>
    protected override void Store(bool value) => Preferences.SetInt(Name, value ? 1 : 0);
}
