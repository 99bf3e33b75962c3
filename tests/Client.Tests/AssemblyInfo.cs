using Xunit;

// The engine and the client's managers are process-wide; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
