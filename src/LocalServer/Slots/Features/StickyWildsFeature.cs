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
public sealed class StickyWildsFeature : SlotFeature
{
    public const string Name = "stickyWilds";

    private readonly HashSet<string> _subGames;
    private readonly int _wild;

    private StickyWildsFeature(HashSet<string> subGames, int wild)
    {
        _subGames = subGames;
        _wild = wild;
    }

    internal static StickyWildsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var wild = settings.Required<int>("wild");
        settings.Require(machine.IsWild(wild), "holds an id that is not a wild.");
        return new StickyWildsFeature(subGames, wild);
    }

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
        if (!_subGames.Contains(draft.SubGame.Key))
        {
            return;
        }

        var machine = draft.Machine;
        var top = machine.TopBufferRows;
        var grid = draft.WildMultipliers ??= draft.Window.Select(column => new int[column.Length]).ToArray();
        if (Held(draft) is { } held)
        {
            for (var reel = 0; reel < held.Length && reel < machine.Reels; reel++)
            {
                for (var row = 0; row < held[reel].Length; row++)
                {
                    draft.Window[reel][top + row] = _wild;
                    grid[reel][top + row] = held[reel][row];
                }
            }
        }
    }

    /// <summary>Keeps, per reel top first, the multiplier of every wild now shown (1 for one without).</summary>
    public override void OnEvaluated(SpinDraft draft)
    {
        if (!_subGames.Contains(draft.SubGame.Key))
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
            draft.NextFeatureState[Name] = keep;
        }
    }

    private int[][]? Held(SpinDraft draft) =>
        _subGames.Contains(draft.SubGame.Key) ? draft.FeatureState.GetValueOrDefault(Name) : null;
}
