/*
 * Gives the badges inside a seat profile their shared wiring. OnWake takes the seat number from
 * the enclosing BJ_ViewProfile, and OnShow subscribes to the player records and draws once. After
 * that, an update of the player whose main seat this is calls the subclass's Display, and a
 * removal hides the node.
 */
namespace Cardlume.Blackjack;

/// <summary>What the crown and the win-streak badge share: they sit inside a seat profile and redraw on its player's updates.</summary>
public abstract class BJ_ViewSeatBadge : Component
{
    public Node? go;
    public BJ_ViewProfile? profile;
    /// <summary>
    /// Copied once in OnWake, so the profile's own number must be set before then. It stays -1
    /// without a parent profile.
    /// </summary>
    public int index_seat = -1;

    private Action<string, C_BJPlayerInfo>? _onUpdate;
    private Action<string, C_BJPlayerInfo>? _onRemove;

    public bool IsShown => go is { ActiveSelf: true };

    /// <summary>Redraws from this seat's record and its player's record.</summary>
    public abstract void Display();

    protected bool IsMainSeatOf(string pid) => BJ_PlayerSeatManager.GetInstance().GetMainSeat(pid) == index_seat;

    protected override void OnWake()
    {
        go = Node.Find("go");
        profile = GetComponentInParent<BJ_ViewProfile>();
        index_seat = profile?.index_seat ?? -1;
    }

    protected override void OnShow()
    {
        _onUpdate ??= OnUpdatePlayerData;
        _onRemove ??= OnRemovePlayerData;
        var players = BJ_PlayerDataManager.GetInstance();
        players.OnUpdate += _onUpdate;
        players.OnRemove += _onRemove;
        // Catches up on updates raised while the badge was not subscribed.
        Display();
    }

    protected override void OnHide()
    {
        var players = BJ_PlayerDataManager.GetInstance();
        players.OnUpdate -= _onUpdate;
        players.OnRemove -= _onRemove;
    }

    private void OnUpdatePlayerData(string pid, C_BJPlayerInfo record)
    {
        if (IsMainSeatOf(pid))
        {
            Display();
        }
    }

    private void OnRemovePlayerData(string pid, C_BJPlayerInfo record)
    {
        // The second test reads the seat's own record, so the badge also hides when the main-seat
        // lookup does not lead here.
        if (IsMainSeatOf(pid) || BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat)?.pid == pid)
        {
            go?.SetActive(false);
        }
    }
}
