/*
 * Follows the bets of one seat and turns its badge on or off. The seat number is read once from
 * the parent player view; each change reported for that seat then sets State, whose setter
 * switches the sprites.
 */
namespace Cardlume.Baccarat;

/// <summary>The maximum-bet badge of a seat: shown while the seat's player has an area at its maximum.</summary>
public sealed class BCR_NL_UIMaxwin : Component
{
    public enum STATE
    {
        NONE = 0,
        MAX = 1,
        MAXWIN = 2,
    }

    public Node? spr_max;
    public Node? spr_maxwin;
    public int index = -1;

    private STATE _state;
    private Action<int>? _onChange;
    private BCR_NL_PlayerDataManager? _seats;

    /// <summary>NONE and MAX redraw the badge; MAXWIN only stores the value.</summary>
    public STATE State
    {
        get => _state;
        set
        {
            _state = value;
            if (value is STATE.NONE or STATE.MAX)
            {
                // Hidden for NONE and MAX alike, so the two sprites are not left showing together.
                spr_maxwin?.SetActive(false);
                spr_max?.SetActive(value == STATE.MAX);
            }
        }
    }

    protected override void OnWake()
    {
        spr_max = Node.Find("spr_max");
        spr_maxwin = Node.Find("spr_maxwin");
        // Stays -1 when no player view lies above the badge.
        index = Node.GetComponentInParent<BCR_NL_ViewPlayer>()?.index_seat ?? -1;
        State = STATE.NONE;
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        // Draws the present state at once, since the event reports only later changes.
        OnChange(index);
    }

    protected override void OnHide()
    {
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats = null;
        }
    }

    private void OnChange(int seat)
    {
        // The event is raised for any seat, so other seats' changes are dropped here; without a
        // record there are no bets to judge.
        if (seat != index || BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is not { } player)
        {
            return;
        }
        State = player.isMaxBet() ? STATE.MAX : STATE.NONE;
    }
}
