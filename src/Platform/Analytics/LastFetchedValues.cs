namespace Platform.Analytics;

/// <summary>The contents of the file that keeps the remote values of the last completed download for the next launch.</summary>
/// <param name="Values">The values by key; null when the file holds none.</param>
public sealed record LastFetchedValues(Dictionary<string, string>? Values) : ICheckedFile<LastFetchedValues>
{
    LastFetchedValues ICheckedFile<LastFetchedValues>.Checked(FileCheck check)
    {
        if (Values == null) return this;
        var kept = new Dictionary<string, string>(Values.Count);
        foreach ((string key, string? value) in Values)
        {
            if (value != null) kept[key] = value;
            else check.Repair($"values.{key} is null and is dropped");
        }
        return new LastFetchedValues(kept);
    }
}
