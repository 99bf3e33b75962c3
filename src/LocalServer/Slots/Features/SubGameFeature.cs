namespace Cardlume.LocalServer.Slots.Features;

/// <summary>A feature that works only in the sub-games its settings list (their keys, "subGames").</summary>
public abstract class SubGameFeature : SlotFeature
{
    private readonly HashSet<string> _subGames;

    private protected SubGameFeature(HashSet<string> subGames)
    {
        _subGames = subGames;
    }

    /// <summary>Whether the feature works in the sub-game of that key.</summary>
    public bool Covers(string subGame) => _subGames.Contains(subGame);

    /// <summary>Whether the spin is one of the feature's sub-games.</summary>
    protected bool InSubGame(SpinDraft draft) => Covers(draft.SubGame.Key);
}
