namespace Cardlume.CardRooms;

/// <summary>
/// The seat buttons over a table's replay: a tap on a seat's button opens the comparison of the signed-in player
/// with the replayed player in that seat; an empty seat opens nothing. Each table says who sits at its i-th button.
/// </summary>
public abstract class ReplaySeatLayer : Component
{
    public readonly List<Button> list_button = [];

    private readonly List<Action> _taps = [];

    /// <summary>The player id of the replayed seat under the button at <paramref name="index"/>; null for an empty seat.</summary>
    protected abstract string? PlayerAt(int index);

    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    protected override void OnWake() => ReplaySeatButtons.Collect(Node, list_button, _taps, OnClick);

    protected override void OnShow() => ReplaySeatButtons.Subscribe(list_button, _taps);

    protected override void OnHide() => ReplaySeatButtons.Clear(list_button);

    public void OnClick(Button button)
    {
        int index = list_button.IndexOf(button);
        if (index >= 0 && PlayerAt(index) is { Length: > 0 } player)
        {
            ReplaySeatButtons.Compare(player);
        }
    }
}
