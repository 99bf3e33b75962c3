using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's developer test harness (developer mode only, as the engine's): four buttons that force a high-symbol
/// win, a free-spin start, or a free-spin start followed by a generated round of the gooey or the heat kind
/// (windows of 6 reels, 2 to 7 rows each; gooey wilds carried over to the top rows of the next window).
/// </summary>
public sealed class SlotTestManager_Esparon : SlotTestManager
{
    public const int Reels = 6;
    public const int GooeySpins = 7;
    public const int HeatSpins = 15;

    public bool isFreeSpinRandomReel = true;

    private static readonly Seam<Func<int, int, int>> s_draw = new(static (min, max) => ReelSpinBehaviors.random.Next(min, max));

    /// <summary>The uniform integer draw in [min, max).</summary>
    public static Func<int, int, int> Draw
    {
        get => s_draw.Value;
        set => s_draw.Value = value;
    }

    public static SlotTestManager_Esparon? GetInstance() => Instance as SlotTestManager_Esparon;

    public override CheatSpinData GetCheatSpinData(int betPerLine, int rev, bool buyFeature)
    {
        var record = SpinRecord(betPerLine, rev, buyFeature);
        bool freeNext = SlotRuleManager_Esparon.GetInstance()?.FreeSpinSelect == true;
        switch (curCheatType)
        {
            case CheatType.FreeUniqueSlot when freeNext:
                record.cheatKey = new CheatKeyData { window = Windows(strFreeSpinUniqueReel), wild = Windows(strFreeSpinUniqueWild) };
                curCheatType = CheatType.None;
                break;
            case CheatType.FreeUniqueSlot:
                record.cheatKey = new CheatKeyData { window = Windows(strFreeSpinReel) };
                break;
            case CheatType.FreeSpinStart:
                record.cheatKey = new CheatKeyData { window = Windows(strFreeSpinReel) };
                curCheatType = CheatType.None;
                break;
            case CheatType.HighSymbol:
                record.cheatKey = new CheatKeyData { window = Windows(strHighSymbolWinReel) };
                curCheatType = CheatType.None;
                break;
        }
        return record;
    }

    /// <summary>A gooey round: the wilds of a reel come back on its top rows with their multipliers in the next window.</summary>
    public void FreeSpinGooey()
    {
        if (isFreeSpinRandomReel)
        {
            Store(Round(GooeySpins, carryWilds: true));
        }
    }

    /// <summary>A heat round: every window drawn afresh.</summary>
    public void FreeSpinHeat()
    {
        if (isFreeSpinRandomReel)
        {
            Store(Round(HeatSpins, carryWilds: false));
        }
    }

    /// <summary>The windows and multipliers of a generated round (reels 0 and 5 never hold a wild).</summary>
    public static (List<List<List<int>>> Windows, List<List<List<int>>> Wilds) Round(int spins, bool carryWilds)
    {
        var windows = new List<List<List<int>>>(spins);
        var wilds = new List<List<List<int>>>(spins);
        for (int spin = 0; spin < spins; spin++)
        {
            var window = new List<List<int>>(Reels);
            var multipliers = new List<List<int>>(Reels);
            for (int reel = 0; reel < Reels; reel++)
            {
                var ids = new List<int>();
                var multi = new List<int>();
                bool outer = reel is 0 or Reels - 1;
                var held = new List<int>();
                if (carryWilds && spin > 0 && !outer)
                {
                    foreach (int value in wilds[spin - 1][reel])
                    {
                        if (value != 0)
                        {
                            held.Add(value);
                        }
                    }
                }
                int rows = Draw(Math.Max(2, held.Count), 8);
                for (int row = 0; row < rows; row++)
                {
                    if (row < held.Count)
                    {
                        ids.Add(Consts_Esparon.SYMBOL_WILD);
                        multi.Add(held[row]);
                        continue;
                    }
                    int id = Draw(0, outer ? 11 : 12);
                    ids.Add(id);
                    multi.Add(id == Consts_Esparon.SYMBOL_WILD ? Draw(1, 4) : 0);
                }
                window.Add(ids);
                multipliers.Add(multi);
            }
            windows.Add(window);
            wilds.Add(multipliers);
        }
        return (windows, wilds);
    }

    /// <summary>The high-symbol win and the free-spin start, then a free-spin start with a generated gooey or heat round.</summary>
    protected override IEnumerable<(string Label, Action Press)> CheatButtons()
    {
        foreach (var button in base.CheatButtons().Take(2))
        {
            yield return button;
        }
        yield return ("프리스핀 GOOEY", () =>
        {
            FreeSpinGooey();
            Arm(CheatType.FreeUniqueSlot);
        });
        yield return ("프리스핀 HEAT", () =>
        {
            FreeSpinHeat();
            Arm(CheatType.FreeUniqueSlot);
        });
    }

    private void Store((List<List<List<int>>> Windows, List<List<List<int>>> Wilds) round)
    {
        strFreeSpinUniqueReel = JsonSerializer.Serialize(round.Windows);
        strFreeSpinUniqueWild = JsonSerializer.Serialize(round.Wilds);
    }
}
