using System.Globalization;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>
/// The shapes of a Hold'em room: two, six or nine seats and one of the rules "N" (plain), "C" (three
/// hole cards, one dropped before the first betting round) and "B" (the first round bet blind). A room
/// opened for a channel entry has the channel's player count (nine unless it names six or two) and
/// the plain rule. A room a player creates is described by "seats!rule" (what follows the channel id
/// and "#"); the rules "C" and "B" are offered only in channels whose seed is below
/// <see cref="OptionSeedLimit"/>, and "!" alone asks for the channel's own shape.
/// </summary>
public static class HoldemRoomOptions
{
    public const string Plain = "N";
    public const string Choice = "C";
    public const string Blind = "B";

    public const long OptionSeedLimit = 10_000;

    private static readonly int[] Sizes = [2, 6, 9];

    public static TableRoomOptions? Read(ChannelDefinition channel, string? text)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var plain = new TableRoomOptions(ChannelSeats(channel), Plain);
        if (text is null)
        {
            return plain;
        }

        var bang = text.IndexOf('!', StringComparison.Ordinal);
        if (bang < 0)
        {
            return null;
        }

        var seatsText = text[..bang];
        var rule = text[(bang + 1)..];
        if (seatsText.Length == 0 && rule.Length == 0)
        {
            return plain with { Created = true };
        }

        if (!int.TryParse(seatsText, NumberStyles.None, CultureInfo.InvariantCulture, out var seats) || Array.IndexOf(Sizes, seats) < 0)
        {
            return null;
        }

        var allowed = rule == Plain || (rule is Choice or Blind && channel.Seed < OptionSeedLimit);
        return allowed ? new TableRoomOptions(seats, rule) { Created = true } : null;
    }

    /// <summary>The rule letter of a room's options ("N" for anything else).</summary>
    public static string RuleOf(TableRoomOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Text is Choice or Blind ? options.Text : Plain;
    }

    /// <summary>The seats of a room's options: its own two, six or nine, else nine.</summary>
    public static int SeatsOf(TableRoomOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return Array.IndexOf(Sizes, options.Seats) >= 0 ? options.Seats : Sizes[^1];
    }

    private static int ChannelSeats(ChannelDefinition channel) =>
        int.TryParse(channel.PlayerMax, NumberStyles.None, CultureInfo.InvariantCulture, out var seats) && Array.IndexOf(Sizes, seats) >= 0
            ? seats
            : Sizes[^1];
}
