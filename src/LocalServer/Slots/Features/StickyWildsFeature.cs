using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Wilds that stay for the rest of a free-spin round and gather at the top of their reel: a spin of
/// the listed sub-games shows, on every reel, the wilds it held after the last spin on its top rows,
/// each with its multiplier, and the reel shows at least that many rows; the wilds it lands below
/// them join for the next spin. The round state is, per reel, the multipliers of the wilds held, top
/// first (1 for a wild without one). Settings: "subGames" (keys), "wild" (the id held). Listed after the
/// "reelHeights" and "wildMultipliers" features, whose rows and multipliers it works on.
/// </summary>
public sealed class StickyWildsFeature(JsonElement json, MachineMath machine) : StickyWildsBase(Name, json, machine)
{
    public const string Name = "stickyWilds";

    internal static StickyWildsFeature Create(JsonElement json, MachineMath machine) => new(json, machine);

    public override void BeforeDraw(SpinDraft draft)
    {
        if (Held(draft) is not { } held)
        {
            return;
        }

        for (var reel = 0; reel < held.Length && reel < draft.Machine.Reels; reel++)
        {
            if (draft.Rows(reel) < held[reel].Length)
            {
                draft.SetRows(reel, held[reel].Length);
            }
        }
    }

    public override void OnWindow(SpinDraft draft)
    {
        if (!InSubGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var top = machine.TopBufferRows;
        var grid = MultiplierGrid(draft);
        if (Held(draft) is { } held)
        {
            for (var reel = 0; reel < held.Length && reel < machine.Reels; reel++)
            {
                for (var row = 0; row < held[reel].Length; row++)
                {
                    draft.Window[reel][top + row] = Wild;
                    grid[reel][top + row] = held[reel][row];
                }
            }
        }
    }

    /// <summary>The multipliers of the reel's visible wilds, top first.</summary>
    private protected override int[] Kept(List<(int Row, int Multiplier)> wilds, int rows) => [.. wilds.Select(wild => wild.Multiplier)];
}
