// The game's singletons (IdleManager.Instance and the others) are static: two scenes built at once would
// overwrite each other's, so the scene tests run one after another.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
