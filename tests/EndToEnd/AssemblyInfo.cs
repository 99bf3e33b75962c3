// The engine's state is process-wide, and every road test drives it.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
