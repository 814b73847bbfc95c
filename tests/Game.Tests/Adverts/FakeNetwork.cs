/*
 * Stands in for an ad network so that tests can drive the chain of requests without waiting.
 * Banner, interstitial and rewarded requests all go through Take, which records the request and
 * then answers it within the same call, as Answer directs. Initialisation ends on its first step,
 * and Ready decides what the rewarded-video check reports.
 */
using System.Collections;

namespace Game.Tests.Adverts;

/// <summary>A network that serves, passes on or ignores every request at once, and counts what it was asked.</summary>
public sealed class FakeNetwork(Advertiser advertiser, FakeNetwork.Mode mode = FakeNetwork.Mode.PassOn) : AdBase
{
    public enum Mode { PassOn, Serve, Ignore }

    public Mode Answer { get; set; } = mode;

    public bool Ready { get; set; }

    public List<(AdType Type, AdPlacement Placement, int IdIdx)> Shows { get; } = new();

    public int Hides { get; private set; }

    public List<AdTask> Tasks { get; } = new();

    public override Advertiser Advertiser => advertiser;

    public override void InitSdkParams() { }

    public override IEnumerator Init()
    {
        yield break;
    }

    public override bool ShowBanner(AdTask task, int idIdx) => Take(task, idIdx);

    public override void HideBanner() => Hides++;

    public override bool ShowInterstitial(AdTask task, int idIdx) => Take(task, idIdx);

    public override bool ShowRewardedVideo(AdTask task, int idIdx) => Take(task, idIdx);

    public override bool IsRewardedVideoReady(AdPlacement placement) => Ready;

    private bool Take(AdTask task, int idIdx)
    {
        // Recorded before the answer, so code that runs inside the answer already finds this
        // request in both lists.
        Shows.Add((task.AdType, task.Placement, idIdx));
        Tasks.Add(task);
        switch (Answer)
        {
            case Mode.Serve: task.OnAdCompletedSuccess(task.AdType == AdType.RewardedVideo, Advertiser); return true;
            case Mode.PassOn: task.ReqNextAd(); return false;
            // Ignore claims the request by returning true but calls nothing on the task, so it
            // stays unanswered.
            default: return true;
        }
    }
}
