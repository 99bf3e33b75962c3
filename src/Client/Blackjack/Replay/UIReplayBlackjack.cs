using Cardlume.CardRooms;

namespace Cardlume.Blackjack;

/// <summary>
/// The seat buttons over a Blackjack replay: a tap on the i-th opens the comparison of the signed-in player with
/// the player in seat i (Blackjack seats count from 0); an empty seat opens nothing.
/// </summary>
public sealed class UIReplayBlackjack : ReplaySeatLayer
{
    /// <summary>The template of the layer, which the replay driver makes under the table.</summary>
    public const string Template = "UIReplayBlackjack";

    public const int SeatCount = 4;

    /// <summary>The layer's seat buttons "seat0" to "seat3", each on its seat's place of the table.</summary>
    public static UiNode Layer()
    {
        var seats = new UiNode[SeatCount];
        for (int seat = 0; seat < SeatCount; seat++)
        {
            seats[seat] = ReplaySeatButtons.SeatButton("seat" + seat, SceneBlackjackLayout.SeatPositions[seat], 96f, 96f);
        }
        return Ui.Node("seats").Stretch().With<UIReplayBlackjack>().Children(seats);
    }

    protected override string? PlayerAt(int index) => BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index)?.pid;
}
