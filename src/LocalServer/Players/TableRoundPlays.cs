using System.Globalization;
using Cardlume.LocalServer.Content;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// What the table games' round plays share (each game reads its own round's end from the message that shows it to
/// a player, in its own folder, and its definition hands that reading to the recorder): the seconds a round takes,
/// the channel text of a replay record and the counting of a record counter.
/// </summary>
internal static class TableRoundPlays
{
    /// <summary>Seconds a round takes when no round of the game came shortly before it.</summary>
    public const long RoundSeconds = 30;

    /// <summary>The channel text of a replay record: the table's settings as the replay players read them (a table may add its own).</summary>
    public static string ChannelText(ChannelDefinition channel, GameType game)
    {
        ArgumentNullException.ThrowIfNull(channel);
        return string.Create(CultureInfo.InvariantCulture,
            $"GAME={(int)game}&MONEY=0&RULE={channel.Rule}&BET_MIN={channel.BetMin}&BET_MAX={channel.BetMax}" +
            $"&BCR_TIE_MIN={channel.TieMin}&BCR_TIE_MAX={channel.TieMax}&BETLIST={channel.BetList}");
    }

    /// <summary>Adds to a record counter, starting it at 0.</summary>
    public static void Count(Dictionary<string, long> counters, string key, long value) =>
        counters[key] = counters.GetValueOrDefault(key) + value;
}
