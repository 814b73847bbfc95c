/// <summary>Opens the game's store page.</summary>
[GEvent("Rate")]
public class RateEvent : AEvent
{
    /// <summary>The application's store identifier.</summary>
    public const string AppIdentifier = "com.studio.carparkpuzzle";

    /// <inheritdoc/>
    public override void Run()
    {
        Engine.Core.Runtime? runtime = Engine.Core.Runtime.Current;
        if (runtime != null) Platform.PlatformServices.Of(runtime).Android.OpenAddress("market://details?id=" + AppIdentifier);
    }
}
