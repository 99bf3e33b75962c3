using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// The shapes of a Baduki room: two to five seats, full ("F") or half ("H") betting (the pot limit of a
/// raise), and the normal ("N") or blind ("Y") rule. A room opened for a channel entry has five seats,
/// full betting and the normal rule ("FN"). A room a player creates is described by
/// "seats!" and the two letters (what follows the channel id and "#"); "!" alone asks for the plain shape.
/// </summary>
public static class BadukiRoomOptions
{
    public const string Full = "F";
    public const string Half = "H";
    public const string Normal = "N";
    public const string Blind = "Y";

    private const int FewestSeats = 2;

    public static TableRoomOptions Plain { get; } = new(BadukiDealer.SeatCount, Full + Normal);

    public static TableRoomOptions? Read(ChannelDefinition channel, string? text)
    {
        ArgumentNullException.ThrowIfNull(channel);
        if (text is null)
        {
            return Plain;
        }

        var bang = text.IndexOf('!', StringComparison.Ordinal);
        if (bang < 0)
        {
            return null;
        }

        var letters = text[(bang + 1)..];
        if (bang == 0 && letters.Length == 0)
        {
            return Plain with { Created = true };
        }

        if (!int.TryParse(text[..bang], NumberStyles.None, CultureInfo.InvariantCulture, out var seats)
            || seats is < FewestSeats or > BadukiDealer.SeatCount
            || letters.Length != 2 || letters[..1] is not (Full or Half) || letters[1..] is not (Normal or Blind))
        {
            return null;
        }

        return new TableRoomOptions(seats, letters) { Created = true };
    }

    public static int SeatsOf(TableRoomOptions options) =>
        options.Seats is >= FewestSeats and <= BadukiDealer.SeatCount ? options.Seats : BadukiDealer.SeatCount;

    public static bool IsBlind(TableRoomOptions options) => options.Text.Contains(Blind, StringComparison.Ordinal);

    /// <summary>The channel's rules, with raises held to half the pot in a half-betting room.</summary>
    public static BettingRules RulesOf(TableRoomSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return new BettingRules(Math.Max(1, setup.Channel.Seed), BettingRules.ParseList(setup.Channel.BetList))
        {
            PotLimit = setup.Options.Text.Contains(Half, StringComparison.Ordinal) ? BettingType.Half : BettingType.Full,
        };
    }
}
