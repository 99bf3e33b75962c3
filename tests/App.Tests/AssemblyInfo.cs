// The splash tests run the process-wide engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
