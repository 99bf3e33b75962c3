namespace Cardlume.LocalServer.Content;

/// <summary>
/// A mission of the mission table: its phase, the game it counts (<see cref="MissionGame"/>), what it counts and
/// how much, its reward ("VOUCHER" and "XP" entries), where its Go leads (a machine id, <see cref="MissionGame.AnyMachine"/>
/// or a table channel), the bet a play must reach to count and the bar's short text.
/// </summary>
public sealed record MissionDefinition(string Id, int Phase, int Game, PlayCount Counts, string Text, long Goal, string Reward)
{
    public string Go { get; init; } = MissionGame.AnyMachine;

    /// <summary>The least total bet (slots) or stake (tables) of a play that counts; 0 for none.</summary>
    public long UnlockBet { get; init; }

    public string Display { get; init; } = "";

    /// <summary>Whether a play counts for this mission: its game, its machine when the mission names one, and its bet.</summary>
    public bool Takes(MissionPlay play)
    {
        if (play.Game != Game || play.TotalBet < UnlockBet)
        {
            return false;
        }

        return Game != MissionGame.Slot || Go == MissionGame.AnyMachine || Go == play.Place;
    }
}
