// One window at a time: the backend is a process-wide singleton.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
