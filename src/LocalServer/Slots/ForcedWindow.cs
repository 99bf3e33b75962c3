using System.Text.Json.Serialization;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// A developer's prescribed window: per reel the visible rows top to bottom (or every drawn row,
/// buffer rows included), and optionally the wild multipliers of those cells in the same shape and the
/// visible cells that carry a scatter badge (1), per reel and visible row.
/// </summary>
public sealed record ForcedWindow(
    [property: JsonPropertyName("window")] int[][] Window,
    [property: JsonPropertyName("wild")] int[][]? Multipliers,
    [property: JsonPropertyName("badge")] int[][]? Badges = null);
