using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// The scatter's free-spin award stands only when a wild shows on one of the listed reels as well: a spin whose
/// scatters would start (or add) free spins without such a wild awards none, and its award entry goes (a scatter
/// pay, had the machine one, stays). A bought spin that buys a round, unless a developer window prescribes it,
/// draws the listed reels again until one shows a wild, so that it starts the round it was bought for. Settings:
/// "reels" (the reel indexes).
/// </summary>
public sealed class TriggerNeedsWildFeature : SlotFeature
{
    public const string Name = "triggerNeedsWild";

    /// <summary>Draws of the listed reels for a bought spin before the math counts as faulty.</summary>
    private const int MaxDraws = 100_000;

    private readonly int[] _reels;

    private TriggerNeedsWildFeature(int[] reels)
    {
        _reels = reels;
    }

    internal static TriggerNeedsWildFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var reels = settings.Required<int[]>("reels");
        settings.Require(reels.Length > 0 && reels.All(reel => reel >= 0 && reel < machine.Reels), "needs reels of the machine.");
        settings.Require(machine.Scatter >= 0 && machine.WildIds.Count > 0, "needs a scatter and a wild.");
        return new TriggerNeedsWildFeature(reels);
    }

    public override void OnWindow(SpinDraft draft)
    {
        if (draft.Kind != SpinKind.Bought || draft.Forced is not null || !draft.Machine.BuysRound || HasWild(draft))
        {
            return;
        }

        for (var attempt = 0; attempt < MaxDraws; attempt++)
        {
            foreach (var reel in _reels)
            {
                var stop = draft.Random.Next(draft.Strips[reel].Length);
                draft.Stops[reel] = stop;
                draft.ReadColumn(reel, stop);
            }

            if (HasWild(draft))
            {
                return;
            }
        }

        throw new InvalidDataException($"{draft.Machine.Id}: the strips of reels {string.Join(", ", _reels)} hardly ever show a wild.");
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        if (draft.FreeSpinsAwarded == 0 || HasWild(draft))
        {
            return;
        }

        draft.FreeSpinsAwarded = 0;
        draft.ScatterWins.RemoveAll(win => win.Earning == 0);
    }

    private bool HasWild(SpinDraft draft)
    {
        foreach (var reel in _reels)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Machine.IsWild(draft.Visible(reel, row)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
