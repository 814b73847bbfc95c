using Xunit.Sdk;
using Xunit.v3;

// The stand-ins keep nothing class-wide and each test has its own runtime, so tests run side by side.
[assembly: Parallelization(Mode = ParallelMode.All)]
