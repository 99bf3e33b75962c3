// Engine state is process-wide; tests that step frames must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
