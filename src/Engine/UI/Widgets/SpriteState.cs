namespace Cardlume.Engine;

/// <summary>The sprite names a selectable shows on its target image in each state (null keeps the image's own).</summary>
public readonly record struct SpriteState(string? HighlightedSprite = null, string? PressedSprite = null, string? SelectedSprite = null, string? DisabledSprite = null);
