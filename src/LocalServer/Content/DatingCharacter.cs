namespace Cardlume.LocalServer.Content;

/// <summary>A dating character and the costume it comes with (worn until the player dresses it otherwise).</summary>
public sealed record DatingCharacter(string Id, string StartCostume);
