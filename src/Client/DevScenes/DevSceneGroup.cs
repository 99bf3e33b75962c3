namespace Cardlume.DevScenes;

/// <summary>A titled group of developer scenes (one page of the launcher), by scene name.</summary>
public sealed record DevSceneGroup(string Title, IReadOnlyList<string> Scenes);
