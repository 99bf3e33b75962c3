namespace Cardlume.Rewards;

/// <summary>
/// The seat buttons over a Blackjack replay: a tap on the i-th opens the comparison of the signed-in player with
/// the player in seat i (Blackjack seats count from 0); an empty seat opens nothing.
/// </summary>
public sealed class UIReplayBlackjack : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public readonly List<Button> list_button = [];

    private readonly List<Action> _taps = [];

    protected override void OnWake() => ReplaySeatButtons.Collect(Node, list_button, _taps, OnClick);

    protected override void OnShow() => ReplaySeatButtons.Subscribe(list_button, _taps);

    protected override void OnHide() => ReplaySeatButtons.Clear(list_button);

    public void OnClick(Button button)
    {
        int index = list_button.IndexOf(button);
        if (index < 0 || Blackjack.BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index) is not { } seat || string.IsNullOrEmpty(seat.pid))
        {
            return;
        }
        ReplaySeatButtons.Compare(seat.pid);
    }
}
