// Game singletons are static; their tests share them and so must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
