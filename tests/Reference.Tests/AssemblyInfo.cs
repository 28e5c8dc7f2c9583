// Stage keeps one running app per process, and the reference makes one, so tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
