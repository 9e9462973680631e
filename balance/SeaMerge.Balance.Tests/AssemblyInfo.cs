// The game keeps its singletons in statics: one game runtime per process, tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
