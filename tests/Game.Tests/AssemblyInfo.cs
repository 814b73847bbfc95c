using Xunit.Sdk;
using Xunit.v3;

// The game keeps class-wide values (the components' and popups' Instance, the start-up flags) that every run in the
// process shares, and the fault tests point the shared content library at damaged copies: tests run one at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]
