using Engine.Content;
using Engine.Core;
using Game.Tests.Adverts;
using Xunit;

namespace Game.Tests.UI;

/// <summary>
/// The booted game with the side scenes and popups of the reward flow at hand: opening them, finding their
/// components, answering the ad requests they make, and counting level starts. The only ad network is one whose
/// readiness the test sets and whose requests wait until the test answers them.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    public ScreenRig(int levelNum = 1, bool videoReady = true)
    {
        Network = new FakeNetwork(Advertiser.AdMob, FakeNetwork.Mode.Ignore) { Ready = videoReady };
        Run = new GameRun(levelNum, prepare: _ => Ads.NetworkFactories = [() => Network]);
    }

    public GameRun Run { get; }

    public FakeNetwork Network { get; }

    public Engine.Hosting.HeadlessHost Host => Run.Host;

    public User User => Qorn.Game.User;

    public SkinManager Skins => Qorn.Game.SkinManager;

    /// <summary>Levels entered so far (each entry into play reports one progression start).</summary>
    public int LevelStarts => Run.Events.Records.Count(r => r.Kind == "progression" && r.Name.StartsWith("game:level:", StringComparison.Ordinal)
                                                       && (string?)r.Fields["status"] == "Start");

    /// <summary>Loads a side scene as the level controller does and steps until its screen has had its first frame.</summary>
    public T OpenScene<T>(Action open, string scene) where T : Behaviour
    {
        open();
        Host.Step(3); // built at the end of the first frame, first frame in the second, what it made in the third
        return Component<T>(scene);
    }

    public static T Component<T>(string scene) where T : class =>
        Scenes.Find(scene)?.Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(c => c != null)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} in scene '{scene}'");

    /// <summary>The screens' ad requests so far; the banner driver's, which start 3 s into the run, are left out.</summary>
    public List<AdTask> Requests => Network.Tasks.Where(t => t.AdType != AdType.Banner).ToList();

    /// <summary>Answers the last ad request, which the screen hears at the earliest one frame later; steps past that.</summary>
    public void Answer(bool isReqSucc, bool isRewarded = true)
    {
        Assert.True(Host.StepUntil(() => Requests.Count > 0, 10), "no ad was asked for");
        AdTask task = Requests[^1];
        if (isReqSucc) task.OnAdCompletedSuccess(isRewarded, Advertiser.AdMob);
        else task.OnFinished(false, false, Advertiser.AdMob);
        Host.Step(2);
    }

    public void Dispose() => Run.Dispose();
}
