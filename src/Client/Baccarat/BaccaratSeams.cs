using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// What the table hands to the in-game overlay, which stands above it: the weekly rank its mission bar shows and
/// the emoticons its seats play. Each is a seam whose default is a not-built skip; the overlay's entry fills
/// them. Every engine reset puts the defaults back.
/// </summary>
public static class BaccaratSeams
{
    private static readonly Seam<Action<int>> s_weekRank =
        new(static _ => NotBuilt.Skip("InGameMissionManager.Rank", "the in-game mission bar"));
    private static readonly Seam<Action<int, EmotiType>> s_showEmoticon =
        new(static (_, _) => NotBuilt.Skip("ViewEmoticon.Init", "the seat emoticons of the in-game overlay"));

    /// <summary>The player's weekly rank, as each room-data message carries it (0: not known).</summary>
    public static Action<int> WeekRank
    {
        get => s_weekRank.Value;
        set => s_weekRank.Value = value;
    }

    /// <summary>Plays an emoticon over a seat (seats counted from 1).</summary>
    public static Action<int, EmotiType> ShowEmoticon
    {
        get => s_showEmoticon.Value;
        set => s_showEmoticon.Value = value;
    }
}
