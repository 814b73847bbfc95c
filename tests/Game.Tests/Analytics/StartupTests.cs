/*
 * Checks the start-up of the analytics, social and attribution services through the calls that
 * AnalyticsFixture records. Start adds the three start-up objects in scene order, while other
 * tests add only one of them to see how it copes alone. Preferences live in the fixture's data
 * folder, so two fixtures on the same folder act as two launches of one install. The cases cover a
 * fresh install, a return from the background, and a social SDK that is ready, failing or missing.
 */
using Engine.Content;
using Engine.Core;
using Platform.Social;
using Xunit;

namespace Game.Tests.Analytics;

public sealed class StartupTests
{
    [Fact]
    public void AFreshInstallStartsEachServiceInOrderAndConnectsOnce()
    {
        string folder = Directory.CreateTempSubdirectory("car-park-install-").FullName;
        try
        {
            using (var first = new AnalyticsFixture(folder))
            {
                Start();
                // Already true before any step, so it does not wait for the social SDK to finish
                // its initialisation.
                Assert.True(Qorn.Game.IsAnalysisInited);
                first.Host.StepSeconds(1);
                // The whole list is compared, so an extra, missing or reordered call fails. Social
                // activation comes last because it waits for the initialisation to finish.
                Assert.Equal(
                [
                    "analytics init", "social init 000000000000000",
                    "analytics design tenjin:connect_old", "analytics design tenjin:connect",
                    "attribution instance", "attribution store AndroidStore", "attribution connect",
                    "social activate 000000000000000", "social tracking",
                ], first.Calls);
                Assert.Equal(1, Preferences.GetInt("TenjinHasConnected"));
                Assert.True(first.Services.Social.AdvertiserTrackingEnabled);

                // Coming back from the background reports the main page and does not connect again.
                first.Host.Runtime.NotifyAppPause(true);
                // Going to the background reports nothing: the count is still the two connect
                // milestones. Only the return adds one.
                Assert.Equal(2, first.Designs.Count);
                first.Host.Runtime.NotifyAppPause(false);
                first.Host.Step();
                Assert.Equal("tenjin:mainpage", first.Designs[^1]);
                Assert.Single(first.Calls, c => c == "attribution connect");
            }

            using var second = new AnalyticsFixture(folder);
            Start();
            second.Host.Step();
            // The stored preference survives in the shared folder, and this launch reports
            // tenjin:connect without the connect_old of the first one.
            Assert.Equal(["tenjin:connect"], second.Designs);
            Assert.Single(second.Calls, c => c == "attribution connect");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithoutAWrapperTheAttributionStillConnectsAndTheMilestonesAreDropped()
    {
        using var fixture = new AnalyticsFixture();
        new SceneObject("TenjinScript").AddComponent<TenjinScript>();
        fixture.Host.Step();
        fixture.Host.Runtime.NotifyAppPause(false);
        // Neither the start nor the return from the background may report a milestone without a
        // GAWrapper, and neither may throw.
        Assert.Empty(fixture.Designs);
        Assert.Single(fixture.Calls, c => c == "attribution connect");
    }

    [Fact]
    public void AnAlreadyInitialisedSocialSdkIsActivatedAtOnce()
    {
        using var fixture = new AnalyticsFixture();
        SocialService social = fixture.Services.Social;
        social.Init();
        fixture.Host.StepUntil(() => social.IsInitialized);
        // Taken once the SDK is ready, so that skipping this many calls leaves only those the new
        // Analysis makes.
        int before = fixture.Events.Records.Count;

        new SceneObject("Analysis").AddComponent<Analysis>();

        // No step comes between adding the component and this check, so the activation must happen
        // within AddComponent.
        Assert.Equal(["social activate 000000000000000", "social tracking"], fixture.Calls.Skip(before));
        Assert.True(social.AdvertiserTrackingEnabled);
    }

    [Fact]
    public void AFailedSocialInitialisationIsLoggedAndStillSetsTracking()
    {
        using var fixture = new AnalyticsFixture();
        fixture.Services.Social.InitSucceeds = false;
        new SceneObject("Analysis").AddComponent<Analysis>();
        fixture.Host.StepSeconds(1);

        Assert.DoesNotContain(fixture.Calls, c => c.StartsWith("social activate"));
        Assert.Equal("social tracking", fixture.Calls[^1]);
        Assert.Contains("Info: Failed to initialise the social SDK", fixture.LogLines);
        Assert.True(Qorn.Game.IsAnalysisInited);

        // The hide-game callback only sets tracking again.
        fixture.Services.Social.SimulateGameShown(false);
        fixture.Host.Step();
        // One call comes from the failed initialisation and one from the callback; activation is
        // never tried.
        Assert.Equal(2, fixture.Calls.Count(c => c == "social tracking"));
    }

    [Fact]
    public void AMissingSocialSdkIsAWarningAndAnalyticsStillCountsAsStarted()
    {
        using var fixture = new AnalyticsFixture(installPlatform: false);
        new SceneObject("Analysis").AddComponent<Analysis>();
        Assert.Contains(fixture.LogLines, l => l.StartsWith("Warning: The social SDK did not start"));
        Assert.True(Qorn.Game.IsAnalysisInited);
    }

    [Fact]
    public void ASecondAnalysisDestroysItsObjectWithoutStartingTheModulesAgain()
    {
        using var fixture = new AnalyticsFixture();
        Analysis first = new SceneObject("Analysis").AddComponent<Analysis>();
        Analysis second = new SceneObject("Analysis").AddComponent<Analysis>();
        fixture.Host.Step();

        Assert.Same(first, Analysis.Instance);
        Assert.False(second.SceneObject.IsAlive);
        // The second Analysis must leave before it fills its own list, or the social SDK would be
        // initialised twice.
        Assert.Single(first.list);
        Assert.Empty(second.list);
        Assert.Single(fixture.Calls, c => c.StartsWith("social init"));
    }

    // The start-up objects, in the order the main scene holds them.
    private static void Start()
    {
        // The expected calls of the fresh install follow this order: analytics init, then social
        // init, then the attribution calls.
        new SceneObject("GAWrapper").AddComponent<GAWrapper>();
        new SceneObject("Analysis").AddComponent<Analysis>();
        new SceneObject("TenjinScript").AddComponent<TenjinScript>();
    }
}
