using Xunit;

// The game's class-wide members are shared by every test in the process, so game tests run one
// at a time, each starting from a clean program state (GameTest).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
