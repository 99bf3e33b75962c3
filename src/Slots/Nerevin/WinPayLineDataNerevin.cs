using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>One win line as the theme's second reading of a reply gives it: the engine's fields and its description.</summary>
public sealed class WinPayLineDataNerevin : WinPayLineData
{
    /// <summary>Not empty: the line is an extra line paid by the special symbol.</summary>
    public string? Desc;
}
