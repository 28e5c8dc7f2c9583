// Stage keeps one running app per process, so tests that use it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// TEST_ORDER_SEED=<number> shuffles the order of classes and tests; see ShuffledOrder.
[assembly: TestCollectionOrderer("Tale.Tests.ShuffledOrder", "Framework.Tests")]
[assembly: TestCaseOrderer("Tale.Tests.ShuffledOrder", "Framework.Tests")]
