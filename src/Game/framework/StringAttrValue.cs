using Engine.Content;

/// <summary>A text bound to one preferences key, with a default and a change event; a null value is stored as "".</summary>
public class StringAttrValue : AttrValue<string?>
{
    /// <summary>The value used when the key is absent.</summary>
    public string Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public StringAttrValue(string name, string defaultValue) : base(name) => Default = defaultValue;

    /// <summary>Loads the stored text (or the default) and assigns it, so the key is written back.</summary>
    public override void Init() => Value = Preferences.GetString(Name, Default);

    /// <inheritdoc/>
    protected override void Store(string? value) => Preferences.SetString(Name, value ?? "");
}
