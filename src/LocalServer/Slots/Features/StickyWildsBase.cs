using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// What the features that keep a free-spin round's wilds for its next spins share: the sub-games they work in,
/// the wild id shown where a wild is held, and the round state kept under the feature's own name. Settings:
/// "subGames" (keys), "wild" (the id held).
/// </summary>
public abstract class StickyWildsBase : SlotFeature
{
    private readonly string _name;
    private readonly HashSet<string> _subGames;

    private protected StickyWildsBase(string name, (HashSet<string> SubGames, int Wild) settings)
    {
        _name = name;
        _subGames = settings.SubGames;
        Wild = settings.Wild;
    }

    /// <summary>The id shown where a wild is held.</summary>
    protected int Wild { get; }

    private protected static (HashSet<string> SubGames, int Wild) ReadSettings(JsonElement json, MachineMath machine, string name)
    {
        var settings = new FeatureSettings(json, machine, name);
        var subGames = settings.SubGames("subGames");
        var wild = settings.Required<int>("wild");
        settings.Require(machine.IsWild(wild), "holds an id that is not a wild.");
        return (subGames, wild);
    }

    /// <summary>Whether the spin is one of the listed sub-games.</summary>
    protected bool InRound(SpinDraft draft) => _subGames.Contains(draft.SubGame.Key);

    /// <summary>The wilds held after the last spin of the round, or null outside one or before any is held.</summary>
    protected int[][]? Held(SpinDraft draft) => InRound(draft) ? draft.FeatureState.GetValueOrDefault(_name) : null;

    /// <summary>Keeps the wilds for the next spin of the round.</summary>
    protected void Keep(SpinDraft draft, int[][] kept) => draft.NextFeatureState[_name] = kept;

    /// <summary>The window's multiplier grid, made (all zero) if no feature before made it.</summary>
    protected static int[][] MultiplierGrid(SpinDraft draft) =>
        draft.WildMultipliers ??= draft.Window.Select(column => new int[column.Length]).ToArray();
}
