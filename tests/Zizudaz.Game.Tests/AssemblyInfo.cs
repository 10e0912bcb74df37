[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer(Zizudaz.Testing.RandomTestCaseOrderer.TypeName, "Zizudaz.Game.Tests")]
[assembly: TestCollectionOrderer(Zizudaz.Testing.RandomCollectionOrderer.TypeName, "Zizudaz.Game.Tests")]
