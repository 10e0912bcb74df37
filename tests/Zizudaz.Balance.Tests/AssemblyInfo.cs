[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer(Zizudaz.Testing.RandomTestCaseOrderer.TypeName, "Zizudaz.Balance.Tests")]
[assembly: TestCollectionOrderer(Zizudaz.Testing.RandomCollectionOrderer.TypeName, "Zizudaz.Balance.Tests")]
