// The engine's state is process-wide, and the game-server tests drive it.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

// xunit's order, or a shuffled one when CARDLUME_TEST_SHUFFLE holds a seed (the orderer is the client tests' own).
[assembly: Xunit.TestCaseOrderer("Cardlume.Client.Tests.Core.ShuffledOrder", "Cardlume.Slots.Tests")]
[assembly: Xunit.TestCollectionOrderer("Cardlume.Client.Tests.Core.ShuffledOrder", "Cardlume.Slots.Tests")]
