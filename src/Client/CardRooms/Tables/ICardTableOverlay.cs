using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>What the in-game overlay shows for a table: the weekly rank on its mission bar and its seats' emoticons; and what a change of the player's seat tells it.</summary>
public interface ICardTableOverlay
{
    /// <summary>The player's weekly rank at the table (0: not known).</summary>
    void WeekRank(int rank);

    /// <summary>Plays an emoticon over a seat of the table.</summary>
    void ShowEmoticon(int seat, EmotiType emoticon);

    /// <summary>The player's seat changed: every emoticon button tests again whether it may be pressed.</summary>
    void SeatChanged();
}
