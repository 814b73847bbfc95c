/*
 * Tests RemoteConfigService against a configuration file that the Rig writes before the services
 * are installed. The file supplies the fetched values, the way a fetch ends and the dependency
 * status. Tasks complete as the host is stepped, so each test starts an operation, steps some
 * frames and then checks the task, the values and the fetch info.
 */
using Platform.RemoteConfig;
using Xunit;

namespace Platform.Tests;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The first test's file overrides ad_banner but not ad_inter, so one key shows the remote
    /// value and the other its default.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new() { ["ad_banner"] = "built-in", ["ad_inter"] = "built-in inter" };

    [Fact]
    public void FetchedValuesShowOnlyAfterActivationAndContinuationsRunOnTheMainThread()
    {
        // An object value comes back as its JSON text, while a plain string comes back without
        // quotes.
        using var rig = new Rig((PlatformServices.RemoteConfigFile, """{ "values": { "ad_banner": { "default": "a1" }, "plain": "text" } }"""));
        RemoteConfigService config = rig.Services.RemoteConfig;
        var steps = new List<string>();
        config.SetDefaultsAsync(Defaults).ContinueOnMainThread(rig.Host.Runtime.MainThread, _ =>
        {
            steps.Add($"defaults@{rig.Frame}");
            config.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(rig.Host.Runtime.MainThread, t =>
            {
                // The fetch has succeeded by now, yet the value read is still the default, because
                // activation comes after this line.
                steps.Add($"fetched:{t.Status}:{config.GetValue("ad_banner").StringValue}");
                config.ActivateAsync();
            });
        });

        // Eight frames must cover three operations in a row: defaults, fetch and activation, each
        // started after the one before.
        rig.Host.Step(8);

        Assert.Equal(["defaults@2", "fetched:RanToCompletion:built-in"], steps);
        Assert.Equal(new ConfigValue("""{ "default": "a1" }""", ValueSource.Remote), config.GetValue("ad_banner"));
        Assert.Equal(new ConfigValue("built-in inter", ValueSource.Default), config.GetValue("ad_inter"));
        Assert.Equal("text", config.GetValue("plain").StringValue);
        // A key with neither a remote nor a default value gives an empty Static value, not an
        // exception.
        Assert.Equal(new ConfigValue("", ValueSource.Static), config.GetValue("unknown"));
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
    }

    /// <summary>
    /// The last two rows are JSON that breaks off and an unknown fetch word; both fault with Error.
    /// Cancellation ends the task as Canceled, but its recorded reason is Error as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "fetch": "Error" }""", TaskStatus.Faulted, FetchFailureReason.Error)]
    [InlineData("""{ "fetch": "Throttled" }""", TaskStatus.Faulted, FetchFailureReason.Throttled)]
    [InlineData("""{ "fetch": "Cancelled" }""", TaskStatus.Canceled, FetchFailureReason.Error)]
    [InlineData("""{ "values": { "ad_banner": "remote" """, TaskStatus.Faulted, FetchFailureReason.Error)]
    [InlineData("""{ "fetch": "Sometimes" }""", TaskStatus.Faulted, FetchFailureReason.Error)]
    public void FailedFetchesEndAsTheFileSaysAndKeepTheDefaults(string file, TaskStatus status, FetchFailureReason reason)
    {
        using var rig = new Rig((PlatformServices.RemoteConfigFile, file));
        RemoteConfigService config = rig.Services.RemoteConfig;
        config.SetDefaultsAsync(Defaults);
        Task fetch = config.FetchAsync(TimeSpan.Zero, TestContext.Current.CancellationToken);
        rig.Host.Step(5);
        // Activating after a failed fetch must leave the defaults in force.
        config.ActivateAsync();
        rig.Host.Step();

        Assert.Equal(status, fetch.Status);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
        Assert.Equal(reason, config.Info.LastFetchFailureReason);
        // Both sides are true for the Throttled row and false for the others; the end time is
        // compared with the wall clock, not with stepped frames.
        Assert.Equal(reason == FetchFailureReason.Throttled, config.Info.ThrottledEndTime > DateTime.Now);
        Assert.Equal("built-in", config.GetValue("ad_banner").StringValue);
    }

    [Fact]
    public async Task DependencySwitchAndTheEventLog()
    {
        using var rig = new Rig((PlatformServices.RemoteConfigFile, """{ "dependencyStatus": "UnavailableMissing" }"""));
        Task<DependencyStatus> check = rig.Services.RemoteConfig.CheckAndFixDependenciesAsync();
        rig.Services.RemoteConfig.LogEvent("remote ad config");
        Assert.False(check.IsCompleted);
        // The frames must be stepped before the await, since nothing else here moves the check
        // forward.
        rig.Host.Step(4);
        Assert.Equal(DependencyStatus.UnavailableMissing, await check);
        Assert.Equal(["remote ad config"], rig.Memory.Names(RemoteConfigService.Sdk, "event"));
    }

    [Fact]
    public void MissingFileFetchesNothingAndSucceeds()
    {
        using var rig = new Rig();
        Task fetch = rig.Services.RemoteConfig.FetchAsync(TimeSpan.Zero, TestContext.Current.CancellationToken);
        rig.Host.Step(4);
        Assert.Equal(TaskStatus.RanToCompletion, fetch.Status);
        // No defaults were set in this test, so the source is Static, not Default.
        Assert.Equal(ValueSource.Static, rig.Services.RemoteConfig.GetValue("ad_banner").Source);
    }
}
