/*
 * Checks that saved preferences survive a process being killed while it saves. Each round starts a
 * child that saves in a loop and prints numbers, kills it after a random delay, then opens the
 * store it left and compares the counter with the highest number seen. The folder is shared by the
 * rounds, so each child continues on what a killed one left.
 */
using System.Diagnostics;
using Engine.Content;
using TestSupport;
using Xunit;

namespace Engine.Tests.Content;

public sealed class SaveKillTests
{
    [Fact]
    public void KillingTheProcessMidSaveNeverLosesTheLastGoodProfile()
    {
        using var scratch = new TempFolder("car-park-kill-");
        string folder = scratch.Path;
        var random = new Random(20261227);
        int lastAcknowledged = 0;
        for (int round = 0; round < 12; round++)
        {
            int acknowledged = 0;
            using Process child = StartSaveLoop(folder);
            child.OutputDataReceived += (_, e) =>
            {
                // Runs on another thread, hence the Volatile access. Lines that are no number, and
                // the null at the end of the stream, fail to parse and are skipped.
                if (int.TryParse(e.Data, out int value)) Volatile.Write(ref acknowledged, Math.Max(Volatile.Read(ref acknowledged), value));
            };
            child.BeginOutputReadLine();
            // Once it is writing, let it go on for a random while, then kill it wherever it is in its write.
            var started = System.Diagnostics.Stopwatch.StartNew();
            while (Volatile.Read(ref acknowledged) == 0 && !child.HasExited && started.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(5);
            Thread.Sleep(random.Next(0, 120));
            child.Kill(entireProcessTree: true);
            // Without a timeout this also waits for the redirected output to end, so the last
            // printed number is counted below.
            child.WaitForExit();
            lastAcknowledged = Math.Max(lastAcknowledged, Volatile.Read(ref acknowledged));

            var store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
            Assert.True(store.GetInt("Counter", -1) >= lastAcknowledged,
                $"round {round}: stored {store.GetInt("Counter", -1)}, but {lastAcknowledged} had been written");
        }
        Assert.True(lastAcknowledged > 0, "the save loop never wrote");
    }

    private static Process StartSaveLoop(string folder)
    {
        ProcessStartInfo start = ChildProcess.Dotnet(Path.Combine(AppContext.BaseDirectory, "SaveLoop.dll"), [folder]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardInput = true; // held open: the loop ends by itself should this process die first
        return Process.Start(start)!;
    }
}
