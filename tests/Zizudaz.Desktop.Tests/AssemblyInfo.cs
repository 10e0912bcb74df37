[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer(Zizudaz.Testing.RandomTestCaseOrderer.TypeName, "Zizudaz.Desktop.Tests")]
[assembly: TestCollectionOrderer(Zizudaz.Testing.RandomCollectionOrderer.TypeName, "Zizudaz.Desktop.Tests")]
