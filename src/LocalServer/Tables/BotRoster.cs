using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// Makes the seat fillers of a room: a bot id no account can have ("BOT-" and a number), a name not
/// already at the table, an avatar, a voice, and coins between 30 and 400 seeds (minimum bets at a banked table; within the channel's
/// entry limits), so that a bot can play a good number of hands.
/// </summary>
public sealed class BotRoster
{
    public const string IdPrefix = "BOT-";

    private static readonly string[] Names =
    [
        "Minjun", "Seoyeon", "Jiho", "Haeun", "Dohyun", "Yuna", "Taeyang", "Sora", "Hyunwoo", "Eunji",
        "LuckyAce", "RiverKing", "NightOwl", "Golfer", "BlueChip", "Maverick", "Daisy", "Jinwoo", "Nari", "Kestrel",
    ];

    private int _next;

    /// <summary>The names bots play under.</summary>
    public static IReadOnlyList<string> PlayerNames => Names;

    public static bool IsBotId(string playerId) => playerId.StartsWith(IdPrefix, StringComparison.Ordinal);

    public TablePlayer Create(ChannelDefinition channel, Random random, IReadOnlyCollection<string> namesTaken)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(random);
        var number = Interlocked.Increment(ref _next);
        var name = Names[random.Next(Names.Length)];
        for (var tries = 0; tries < Names.Length && namesTaken.Contains(name); tries++)
        {
            name = Names[(Array.IndexOf(Names, name) + 1) % Names.Length];
        }

        // A banked game's channel has no seed: its minimum bet is the unit there.
        var seed = Math.Max(1, channel.Seed > 0 ? channel.Seed : channel.BetMin);
        var low = Math.Max(seed * 30, channel.Min);
        var high = seed * 400;
        if (channel.Max > 0)
        {
            high = Math.Min(high, channel.Max - 1);
        }

        var money = high <= low ? low : low + random.NextInt64(high - low);
        var bot = new TableBot(new SimpleBettingStrategy(), new Random(random.Next()));
        return new TablePlayer(IdPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture), name,
            "AVT0" + random.Next(10).ToString(System.Globalization.CultureInfo.InvariantCulture), (VoiceType)random.Next(4), money)
        {
            Bot = bot,
        };
    }
}
