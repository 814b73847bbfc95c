using Xunit;

namespace Engine.Tests.Hosting;

/// <summary>
/// Tests that use the X display: raylib opens one window per process, and a pointer moved on the display reaches every
/// window, so these run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "Display";
}
