// One runtime per process: engine tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
