using Xunit.Sdk;
using Xunit.v3;

// The engine has one current runtime and the game keeps class-wide instances: tests run one at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
