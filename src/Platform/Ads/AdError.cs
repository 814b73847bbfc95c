namespace Platform.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
/// <param name="Message">The SDK's description of the failure.</param>
public sealed record AdError(string Message)
{
    /// <summary>The description.</summary>
    public string GetMessage() => Message;

    /// <inheritdoc/>
    public override string ToString() => Message;
}
