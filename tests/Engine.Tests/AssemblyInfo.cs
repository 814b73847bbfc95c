using Xunit;

// The engine has one current runtime and the game keeps class-wide instances: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
