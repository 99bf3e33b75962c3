using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// How a card table names its hands: the name of a hand value, the made-hand text of a value with the cards that
/// make it, from which value a seat's made effect glows, and which values are the big and the middle wins its result
/// effects play for. The shared seat, result
/// and room-information parts ask these through the table's definition.
/// </summary>
public sealed class CardTableHands
{
    /// <summary>The plain name of a hand value.</summary>
    public required Func<int, string> Name { get; init; }

    /// <summary>The made-hand text of a hand value with the cards that make it (the deciding ranks in front where the game shows them).</summary>
    public required Func<int, CardType[]?, string> Made { get; init; }

    /// <summary>
    /// The seat's made effect: it shows for a made hand (a value of 3 and up) and glows, with the louder sound, from
    /// this value on; left out, the game's seats show no made effect.
    /// </summary>
    public int? MadeGlowFrom { get; init; }

    /// <summary>The values the game's big-win effect plays for; left out, none.</summary>
    public Func<int, bool> IsHighWin { get; init; } = static _ => false;

    /// <summary>The values the game's middle-win effect plays for; left out, none.</summary>
    public Func<int, bool> IsMiddleWin { get; init; } = static _ => false;
}
