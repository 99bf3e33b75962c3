using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// The wild cells that the listed reels show on the spin that starts a free-spin round stay where they are for the
/// whole round: every spin of the free sub-game shows a wild on each of them (with whatever multiplier a feature
/// listed later gives it), whatever its strips drew there. The round state is, per listed reel in order, the visible
/// rows held, top first. Settings: "reels" (the reel indexes), "wild" (the id shown on a held cell). Listed after
/// any feature that decides whether the spin starts the round.
/// </summary>
public sealed class HeldWildCellsFeature : SlotFeature
{
    public const string Name = "heldWildCells";

    private readonly int[] _reels;
    private readonly int _wild;

    private HeldWildCellsFeature(int[] reels, int wild)
    {
        _reels = reels;
        _wild = wild;
    }

    internal static HeldWildCellsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var reels = settings.Required<int[]>("reels");
        settings.Require(reels.Length > 0 && reels.All(reel => reel >= 0 && reel < machine.Reels), "needs reels of the machine.");
        var wild = settings.Required<int>("wild");
        settings.Require(machine.IsWild(wild), "holds an id that is not a wild.");
        settings.Require(machine.FreeSubGame is not null, "needs a free sub-game.");
        return new HeldWildCellsFeature(reels, wild);
    }

    public override void OnWindow(SpinDraft draft)
    {
        if (!IsRound(draft) || draft.FeatureState.GetValueOrDefault(Name) is not { } held)
        {
            return;
        }

        var top = draft.Machine.TopBufferRows;
        for (var i = 0; i < held.Length && i < _reels.Length; i++)
        {
            var column = draft.Window[_reels[i]];
            foreach (var row in held[i])
            {
                if (row >= 0 && row < draft.Rows(_reels[i]))
                {
                    column[top + row] = _wild;
                }
            }
        }
    }

    /// <summary>A spin that starts the round keeps its wild cells; every spin of the round passes them on.</summary>
    public override void OnEvaluated(SpinDraft draft)
    {
        if (IsRound(draft))
        {
            if (draft.FeatureState.GetValueOrDefault(Name) is { } held)
            {
                draft.NextFeatureState[Name] = held;
            }

            return;
        }

        if (draft.FreeSpinsAwarded == 0)
        {
            return;
        }

        var keep = new int[_reels.Length][];
        for (var i = 0; i < _reels.Length; i++)
        {
            var rows = new List<int>();
            for (var row = 0; row < draft.Rows(_reels[i]); row++)
            {
                if (draft.Machine.IsWild(draft.Visible(_reels[i], row)))
                {
                    rows.Add(row);
                }
            }

            keep[i] = [.. rows];
        }

        draft.NextFeatureState[Name] = keep;
    }

    private static bool IsRound(SpinDraft draft) => draft.Kind == SpinKind.Free;
}
