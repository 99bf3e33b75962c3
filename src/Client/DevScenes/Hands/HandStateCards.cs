using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The fabricated card lists of the hand-state scenes, written as codes (suit x 100 + rank) each followed by u (face
/// up) or d (face down); code 0 is a card whose face the player does not see. Every read makes fresh card models.
/// </summary>
public static class HandStateCards
{
    public static List<CardData> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cards = new List<CardData>();
        foreach (var piece in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var code = (CardType)int.Parse(piece.AsSpan(0, piece.Length - 1), System.Globalization.CultureInfo.InvariantCulture);
            cards.Add(new CardData(code, piece[^1] == 'u'));
        }
        return cards;
    }

    /// <summary>The list through the game's position filter (seven-card poker: the first two face-down cards first).</summary>
    public static List<CardData> Filtered(string text) => Poker.HandData.PositionFilter(Parse(text));

    public const string OwnFirstDeal = "314u 205u 313u 103u";
    public const string OwnThree = "314u 205u 313u";
    public const string OwnShowdown = "314u 205u 313u 104u 206u 308u 110u";
    public const string OtherShowdown = "105u 404u 403u 211u 310u 402u 413u";
    public const string OtherSeventh = "0d 0d 403u 211u 310u 402u 0d";

    /// <summary>The own hand's fourth to seventh streets (face down where the table hides them), one per button.</summary>
    public static readonly string[] OwnStreets = ["314u 205d 313d 104u", "314u 205d 313d 104u 206u", "314u 205d 313d 104u 206u 308u", "314u 205d 313d 104u 206u 308u 110d"];

    /// <summary>The other hand's fourth to seventh streets.</summary>
    public static readonly string[] OtherStreets = ["0d 0d 403u 211u", "0d 0d 403u 211u 310u", "0d 0d 403u 211u 310u 402u", OtherSeventh];
}
