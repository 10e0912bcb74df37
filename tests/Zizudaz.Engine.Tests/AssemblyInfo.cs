[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer(Zizudaz.Testing.RandomTestCaseOrderer.TypeName, "Zizudaz.Engine.Tests")]
[assembly: TestCollectionOrderer(Zizudaz.Testing.RandomCollectionOrderer.TypeName, "Zizudaz.Engine.Tests")]
