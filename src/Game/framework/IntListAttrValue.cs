using System.Globalization;
using System.Text;
using Engine.Content;

/// <summary>A list of 32-bit integers bound to one preferences key, stored as decimals joined by "|".</summary>
public class IntListAttrValue : AttrValue<List<int>>
{
    /// <summary>The stored text used when the key is absent.</summary>
    public string Default;

    /// <summary>Binds the key and default; reads nothing yet.</summary>
    public IntListAttrValue(string name, string defaultValue) : base(name) => Default = defaultValue;

    /// <summary>
    /// Loads the stored text into a fresh list (blank pieces skipped, unreadable ones as 0, each with a warning, the
    /// stored file kept aside) and saves the clean form back.
    /// </summary>
    public override void Init()
    {
        m_value = new List<int>();
        foreach (string piece in Preferences.GetString(Name, Default).Split('|'))
        {
            if (string.IsNullOrWhiteSpace(piece)) continue;
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) m_value.Add(v);
            else
            {
                Preferences.ReportDamaged(Name, $"holds the piece \"{piece}\", not a 32-bit integer; it becomes 0");
                m_value.Add(0);
            }
        }
        Save();
    }

    /// <summary>The live list (null until loaded); assigning replaces it and raises the change event without writing the store.</summary>
    public override List<int> Value
    {
        get => m_value;
        set
        {
            m_value = value;
            RaiseChanged();
        }
    }

    /// <summary>Appends <paramref name="v"/> (duplicates allowed) and saves.</summary>
    public void Add(int v)
    {
        m_value.Add(v);
        Save();
    }

    /// <summary>Removes the first element equal to <paramref name="v"/>, if any, and saves either way.</summary>
    public void Remove(int v)
    {
        m_value.Remove(v);
        Save();
    }

    /// <summary>Empties the list and saves.</summary>
    public void Clear()
    {
        m_value.Clear();
        Save();
    }

    /// <summary>Writes the list's stored form at once and raises the change event.</summary>
    public void Save()
    {
        Store(m_value);
        RaiseChanged();
    }

    /// <inheritdoc/>
    protected override void Store(List<int> value)
    {
        var text = new StringBuilder();
        foreach (int v in value) text.Append(v.ToString(CultureInfo.InvariantCulture)).Append('|');
        if (text.Length > 0) text.Length--;
        Preferences.SetString(Name, text.ToString());
    }
}
