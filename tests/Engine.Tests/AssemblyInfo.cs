using Xunit.Sdk;
using Xunit.v3;

// Each runtime keeps its own state and each test its own runtime, so tests run side by side; those that use the
// display take turns (DisplayCollection).
[assembly: Parallelization(Mode = ParallelMode.All)]
