namespace Platform.Android;

/// <summary>The device's default locale.</summary>
/// <param name="Language">The two-letter language code, such as "en".</param>
/// <param name="Country">The two-letter region code, such as "US", or empty when the system culture names no region.</param>
public sealed record Locale(string Language, string Country)
{
    /// <summary>The language code.</summary>
    public string GetLanguage() => Language;

    /// <summary>The region code.</summary>
    public string GetCountry() => Country;
}
