using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Wilds that stay on the cell they landed on for the rest of a free-spin round: a spin of the listed sub-games
/// shows, on every cell that held a wild after the last spin, the wild with the multiplier it first had; the wilds
/// it lands elsewhere join for the next spin. The round state is, per reel and visible row, the multiplier of the
/// wild held there (1 for one without, 0 for none). Settings: "subGames" (keys), "wild" (the id shown on a held
/// cell). Listed after "wildMultipliers", whose draws it overrules on the held cells.
/// </summary>
public sealed class StickyCellWildsFeature(JsonElement json, MachineMath machine) : StickyWildsBase(Name, json, machine)
{
    public const string Name = "stickyCellWilds";

    internal static StickyCellWildsFeature Create(JsonElement json, MachineMath machine) => new(json, machine);

    /// <summary>The held wilds back on their cells with their first multipliers.</summary>
    public override void OnWindow(SpinDraft draft)
    {
        if (Held(draft) is not { } held)
        {
            return;
        }

        var machine = draft.Machine;
        var top = machine.TopBufferRows;
        var grid = MultiplierGrid(draft);
        for (var reel = 0; reel < held.Length && reel < machine.Reels; reel++)
        {
            for (var row = 0; row < held[reel].Length && row < draft.Rows(reel); row++)
            {
                if (held[reel][row] > 0)
                {
                    draft.Window[reel][top + row] = Wild;
                    grid[reel][top + row] = held[reel][row];
                }
            }
        }
    }

    /// <summary>Every visible wild kept on its cell with its multiplier (0 on the other cells).</summary>
    private protected override int[] Kept(List<(int Row, int Multiplier)> wilds, int rows)
    {
        var kept = new int[rows];
        foreach (var (row, multiplier) in wilds)
        {
            kept[row] = multiplier;
        }

        return kept;
    }
}
