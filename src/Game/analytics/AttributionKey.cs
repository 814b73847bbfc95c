using System.Text.RegularExpressions;
using Engine.Content;
using Engine.Core;

/// <summary>
/// Where the attribution SDK's API key comes from: the environment variable, else a one-line file in the data folder,
/// else the built-in placeholder. The key is a secret of the publisher's account, so it is never written to a log.
/// </summary>
public static partial class AttributionKey
{
    /// <summary>The environment variable that holds the key; it wins over the file.</summary>
    public const string EnvironmentVariable = "CAR_PARK_ATTRIBUTION_KEY";

    /// <summary>The file in the data folder that holds the key on its first line.</summary>
    public const string FileName = "attribution-key.txt";

    /// <summary>Used when neither setting holds a key; it has the key's form but belongs to no account.</summary>
    public const string Default = "PLACEHOLDERATTRIBUTIONKEY0000000";

    /// <summary>The key from the settings under <paramref name="dataFolder"/>; a malformed one is refused with a warning that does not show it.</summary>
    public static string Read(string? dataFolder)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Checked(fromEnvironment, EnvironmentVariable);

        if (dataFolder == null) return Default;
        try
        {
            string? text = RegularFile.ReadAllText(Path.Combine(dataFolder, FileName));
            return text == null ? Default : Checked(text.Split('\n')[0], FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); the built-in attribution key is used.");
            return Default;
        }
    }

    private static string Checked(string text, string source)
    {
        string key = text.Trim();
        if (KeyForm().IsMatch(key)) return key;
        Log.Warning($"The attribution key in {source} is not 32 upper-case letters and digits; the built-in one is used.");
        return Default;
    }

    [GeneratedRegex("^[A-Z0-9]{32}$")]
    private static partial Regex KeyForm();
}
