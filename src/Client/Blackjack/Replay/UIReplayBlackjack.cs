using Cardlume.CardRooms;

namespace Cardlume.Blackjack;

/// <summary>
/// The seat buttons over a Blackjack replay: a tap on the i-th opens the comparison of the signed-in player with
/// the player in seat i (Blackjack seats count from 0); an empty seat opens nothing.
/// </summary>
public sealed class UIReplayBlackjack : Component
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

    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public readonly List<Button> list_button = [];

    private readonly List<Action> _taps = [];

    protected override void OnWake() => ReplaySeatButtons.Collect(Node, list_button, _taps, OnClick);

    protected override void OnShow() => ReplaySeatButtons.Subscribe(list_button, _taps);

    protected override void OnHide() => ReplaySeatButtons.Clear(list_button);

    public void OnClick(Button button)
    {
        int index = list_button.IndexOf(button);
        if (index < 0 || BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index) is not { } seat || string.IsNullOrEmpty(seat.pid))
        {
            return;
        }
        ReplaySeatButtons.Compare(seat.pid);
    }
}
