/*
 * Walks a snapshot while its callback edits the underlying list and throws, to pin down which
 * items are still visited.
 */
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class SnapshotTests
{
    [Fact]
    public void AWalkSkipsWhatLeftBeforeItsTurnWaitsWithWhatJoinedAndGoesOnPastAFailure()
    {
        var registered = new List<int> { 1, 2, 3 };
        var snapshot = new Snapshot<int>();
        var visited = new List<string>();
        var failures = new List<string>();

        snapshot.ForEachStillIn(registered, visited, (item, seen) =>
        {
            seen.Add($"{item}");
            if (item == 1)
            {
                registered.Remove(3);
                registered.Add(4);
            }
            if (item == 2) throw new InvalidOperationException("two");
        }, e => failures.Add(e.Message));

        // Item 1 removes 3 before its turn and adds 4, which is not visited in this walk. Item 2
        // is noted before it throws, and the exception goes to the failure callback.
        Assert.Equal(["1", "2"], visited);
        Assert.Equal(["two"], failures);
        Assert.Equal([1, 2, 4], registered);
    }
}
