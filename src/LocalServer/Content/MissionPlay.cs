namespace Cardlume.LocalServer.Content;

/// <summary>
/// One thing the player did that missions and quests count: a settled slot spin or table round (its game, the
/// machine or channel, the stake and what it paid back), a visit to the mission screen or an inbox gift taken.
/// </summary>
public readonly record struct MissionPlay(int Game, string Place, long Stake, long Paid, long TotalBet)
{
    /// <summary>A visit to the mission screen that a quest led to.</summary>
    public static MissionPlay MissionVisit { get; } = new(MissionGame.Lobby, "MISSION", 0, 0, 0);

    /// <summary>A gift taken from the inbox.</summary>
    public static MissionPlay InboxGift { get; } = new(MissionGame.Lobby, "INBOX", 0, 0, 0);

    /// <summary>A slot spin: a free spin counts as a spin, at the total bet of the round it belongs to.</summary>
    public static MissionPlay Spin(string machineId, long stake, long paid, long totalBet) =>
        new(MissionGame.Slot, machineId, stake, paid, totalBet);

    /// <summary>A table round, counted only when the player had a stake in it.</summary>
    public static MissionPlay Round(int game, string channelId, long stake, long paid) => new(game, channelId, stake, paid, stake);

    /// <summary>How much of <paramref name="count"/> this play adds.</summary>
    public long Amount(PlayCount count) => count switch
    {
        PlayCount.Plays => Game == MissionGame.Lobby ? 0 : 1,
        PlayCount.Staked => Stake,
        PlayCount.Won => Paid,
        PlayCount.Wins => Game == MissionGame.Slot ? (Paid > 0 ? 1 : 0) : (Paid > Stake ? 1 : 0),
        PlayCount.MissionVisits => Place == "MISSION" && Game == MissionGame.Lobby ? 1 : 0,
        PlayCount.InboxGifts => Place == "INBOX" && Game == MissionGame.Lobby ? 1 : 0,
        _ => 0,
    };
}
