using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The seat layer over a card table's replays, which the in-game overlay registers as a template under the table's
/// name for it: the table's seat buttons (laid out on its own seat places, with its seat component) and where the
/// replay speed button stands. The table's replay driver makes the template under its scene.
/// </summary>
public sealed class CardTableReplaySeats
{
    /// <summary>The template's name in the in-game templates' folder (the replay driver's name for it).</summary>
    public required string Template { get; init; }

    /// <summary>Builds the layer's seat buttons under their component.</summary>
    public required Func<UiNode> Seats { get; init; }

    /// <summary>The speed button's place from the layer's top-right corner.</summary>
    public required Vector2 SpeedPlace { get; init; }
}
