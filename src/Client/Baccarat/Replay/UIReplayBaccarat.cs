using Cardlume.CardRooms;

namespace Cardlume.Baccarat;

/// <summary>
/// The seat buttons over a Baccarat replay: a tap on the i-th opens the comparison of the signed-in player with
/// the player in seat i + 1 (Baccarat seats count from 1); an empty seat opens nothing.
/// </summary>
public sealed class UIReplayBaccarat : ReplaySeatLayer
{
    public const int SeatCount = 7;

    /// <summary>The layer's seat buttons "seat1" to "seat7", each on its seat's place of the table.</summary>
    public static UiNode Layer()
    {
        var seats = new UiNode[SeatCount];
        for (int seat = 1; seat <= SeatCount; seat++)
        {
            seats[seat - 1] = ReplaySeatButtons.SeatButton("seat" + seat, SceneInGameBaccarat_NLLayout.SeatPlace(seat), 110f, 100f);
        }
        return Ui.Node("seats").Stretch().With<UIReplayBaccarat>().Children(seats);
    }

    protected override string? PlayerAt(int index) => BCR_NL_PlayerDataManager.GetInstance().GetData(index + 1)?.PlayerId;
}
