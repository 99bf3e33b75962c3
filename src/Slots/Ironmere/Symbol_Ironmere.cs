using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel symbol: the engine's symbol; the cash coins are <see cref="Symbol_Ironmere_Cash"/>, which adds
/// their labels.
/// </summary>
public class Symbol_Ironmere : Symbol
{
    public const string LabelName = "Label_Cash";

    public bool IsCash => Consts_Ironmere.IsCashSymbol(symbol_id);
}
