using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>A Nerevin symbol: the engine's, marked while it stands as an expanded copy of the special symbol.</summary>
public sealed class Symbol_Nerevin : Symbol
{
    /// <summary>This symbol was laid over its cell by the expansion of the special symbol.</summary>
    public bool isExtandSymbol;
}
