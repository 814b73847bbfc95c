using Xunit;

namespace Engine.Tests.Core;

/// <summary>
/// Tests that open the log file: there is one per process, and every line logged by tests running beside them would
/// land in it, so these run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogFileCollection
{
    public const string Name = "Log file";
}
