using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>A Glimmerdeep reel symbol: the engine's symbol with its picture and skeleton; the wild, scatter and bonus chest sit above the others.</summary>
public sealed class Symbol_Glimmerdeep : Symbol
{
    public bool IsFeature => symbol_id is Consts_Glimmerdeep.SYMBOL_WILD or Consts_Glimmerdeep.SYMBOL_SCATTER or Consts_Glimmerdeep.SYMBOL_BONUS;
}
