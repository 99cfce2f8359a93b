// Engine statics belong to one launch at a time, so test classes never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
