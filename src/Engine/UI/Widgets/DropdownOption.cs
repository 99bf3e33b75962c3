namespace Cardlume.Engine;

/// <summary>One entry of a drop-down: its text and optional sprite name.</summary>
public sealed record DropdownOption(string Text, string? SpriteName = null);
