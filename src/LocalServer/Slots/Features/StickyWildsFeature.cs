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
public sealed class StickyWildsFeature : StickyWildsBase
{
    public const string Name = "stickyWilds";

    private StickyWildsFeature((HashSet<string> SubGames, int Wild) settings)
        : base(Name, settings)
    {
    }

    internal static StickyWildsFeature Create(JsonElement json, MachineMath machine) =>
        new(ReadSettings(json, machine, Name));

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
        if (!InRound(draft))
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

    /// <summary>Keeps, per reel top first, the multiplier of every wild now shown (1 for one without).</summary>
    public override void OnEvaluated(SpinDraft draft)
    {
        if (!InRound(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var keep = new int[machine.Reels][];
        var any = false;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var multipliers = new List<int>();
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (machine.IsWild(draft.Visible(reel, row)))
                {
                    multipliers.Add(Math.Max(1, draft.MultiplierAt(reel, row)));
                }
            }

            keep[reel] = [.. multipliers];
            any |= multipliers.Count > 0;
        }

        if (any)
        {
            Keep(draft, keep);
        }
    }
}
