namespace Cardlume.CardRooms;

/// <summary>The in-game mission bar as a table's changes reach it: the table's entry, the player's best bet and weekly rank.</summary>
public interface ITableMissionBar
{
    /// <summary>The player's bet that the mission's minimum bet is measured against; setting it announces nothing.</summary>
    long BestBet { get; set; }

    /// <summary>The table was entered: the bar starts afresh.</summary>
    void EnterGame();

    /// <summary>Announces <see cref="BestBet"/>.</summary>
    void AnnounceBestBet();

    /// <summary>Keeps a weekly rank (0 leaves the kept one) without announcing it.</summary>
    void KeepRank(int rank);

    /// <summary>Announces the kept rank, changed or not.</summary>
    void AnnounceRank();
}
