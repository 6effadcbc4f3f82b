// The game has one controller and one shared random generator, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
