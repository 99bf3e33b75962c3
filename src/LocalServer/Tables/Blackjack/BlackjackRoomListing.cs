using System.Globalization;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>What the Blackjack table list shows of a public room beyond its listing: the shoe and the seated players.</summary>
public sealed record BlackjackRoomListing(int ShoeRemaining, int ShoeSize, IReadOnlyList<BlackjackListedPlayer> Players)
{
    /// <summary>
    /// The room in the web room list: the shoe as "cards left/cards of a full shoe" for its options, and each seated
    /// player as nickname, avatar, money and the seats held joined by "," (the main seat first).
    /// </summary>
    public ListedRoom Shown()
    {
        var players = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var player in Players)
        {
            players[player.PlayerId] =
            [
                player.Nickname, player.Avatar, player.Money.ToString(CultureInfo.InvariantCulture),
                string.Join(',', player.Seats.Select(seat => seat.ToString(CultureInfo.InvariantCulture))),
            ];
        }

        return new ListedRoom(ShoeRemaining.ToString(CultureInfo.InvariantCulture) + "/" + ShoeSize.ToString(CultureInfo.InvariantCulture), players);
    }
}
