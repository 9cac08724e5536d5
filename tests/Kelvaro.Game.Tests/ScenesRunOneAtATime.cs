// Every scene sets the same singletons (IdleManager.Instance and the others), so two scenes must never run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
