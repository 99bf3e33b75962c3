namespace Cardlume.Client.Tests.Core.Art;

/// <summary>Tests that go through the engine's process-wide sprite registry run alone.</summary>
[CollectionDefinition(nameof(ArtEngineCollection), DisableParallelization = true)]
public sealed class ArtEngineCollection
{
}
