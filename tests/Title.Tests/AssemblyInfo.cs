// Stage keeps one running app per process, so tests that use it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
