// The engine's state is process-wide, and the game-server tests drive it.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
