using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// What the features that keep a free-spin round's wilds for its next spins share: the sub-games they work in,
/// the wild id shown where a wild is held, and the round state kept under the feature's own name. Settings:
/// "subGames" (keys), "wild" (the id held).
/// </summary>
public abstract class StickyWildsBase : SubGameFeature
{
    private readonly string _name;

    /// <summary>Reads the settings of the feature named <paramref name="name"/> from <paramref name="json"/>.</summary>
    private protected StickyWildsBase(string name, JsonElement json, MachineMath machine)
        : this(name, new FeatureSettings(json, machine, name), machine)
    {
    }

    private StickyWildsBase(string name, FeatureSettings settings, MachineMath machine)
        : base(settings.SubGames("subGames"))
    {
        _name = name;
        Wild = settings.Required<int>("wild");
        settings.Require(machine.IsWild(Wild), "holds an id that is not a wild.");
    }

    /// <summary>The id shown where a wild is held.</summary>
    protected int Wild { get; }

    /// <summary>
    /// In a spin of the round, keeps what <see cref="Kept"/> makes of each reel's visible wilds for the next spin,
    /// when any reel shows one.
    /// </summary>
    public sealed override void OnEvaluated(SpinDraft draft)
    {
        if (!InSubGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var keep = new int[machine.Reels][];
        var any = false;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var wilds = new List<(int Row, int Multiplier)>();
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (machine.IsWild(draft.Visible(reel, row)))
                {
                    wilds.Add((row, Math.Max(1, draft.MultiplierAt(reel, row))));
                }
            }

            keep[reel] = Kept(wilds, draft.Rows(reel));
            any |= wilds.Count > 0;
        }

        if (any)
        {
            Keep(draft, keep);
        }
    }

    /// <summary>
    /// The round state of a reel of <paramref name="rows"/> visible rows from its visible wilds, top first, each
    /// with its row and its multiplier (1 for one without).
    /// </summary>
    private protected abstract int[] Kept(List<(int Row, int Multiplier)> wilds, int rows);

    /// <summary>The wilds held after the last spin of the round, or null outside one or before any is held.</summary>
    protected int[][]? Held(SpinDraft draft) => InSubGame(draft) ? draft.FeatureState.GetValueOrDefault(_name) : null;

    /// <summary>Keeps the wilds for the next spin of the round.</summary>
    private void Keep(SpinDraft draft, int[][] kept) => draft.NextFeatureState[_name] = kept;
}
