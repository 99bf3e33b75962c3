using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// A marker at a seat of the seven-card poker and Baduki table that lights up when the player at that seat won a
/// jackpot in the hand just ended. The markers listen to events of the session, so the table reaches them all at once.
/// </summary>
public sealed class IconJackpot : Component
{
    /// <summary>The local seat the marker belongs to, set in the table's layout.</summary>
    public int tableIdx;

    public Node? marker;

    private Action<GS2C_NOTI_GAME_END>? _onInit;
    private Action? _onReset;

    private static readonly SessionValue<Action<GS2C_NOTI_GAME_END>?> s_onInitSession = new();

    public static event Action<GS2C_NOTI_GAME_END>? OnInit
    {
        add => s_onInitSession.Value += value;
        remove => s_onInitSession.Value -= value;
    }

    private static readonly SessionValue<Action?> s_onResetSession = new();

    public static event Action? OnReset
    {
        add => s_onResetSession.Value += value;
        remove => s_onResetSession.Value -= value;
    }

    /// <summary>Every marker whose seat's player won a jackpot in this hand shows.</summary>
    public static void Init(GS2C_NOTI_GAME_END message) => s_onInitSession.Value?.Invoke(message);

    /// <summary>Every marker hides.</summary>
    public static void Reset() => s_onResetSession.Value?.Invoke();

    protected override void OnWake()
    {
        marker = Node.Find("marker") ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);
        marker?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onInit ??= Show;
        _onReset ??= Hide;
        s_onInitSession.Value += _onInit;
        s_onResetSession.Value += _onReset;
    }

    protected override void OnHide()
    {
        s_onInitSession.Value -= _onInit;
        s_onResetSession.Value -= _onReset;
    }

    // The seat comes from the message's own server seat: a winner who has already left the seat model still
    // lights the marker of the seat it played from. No winner at this seat hides the marker of an earlier hand.
    private void Show(GS2C_NOTI_GAME_END message)
    {
        var table = GameServerData.GetInstance();
        bool won = false;
        for (int i = 0; i < message.PlayerInfosLength && !won; i++)
        {
            if (message.PlayerInfos(i) is { } entry)
            {
                var info = C_PlayerInfo.UnPack(entry);
                won = info.JackpotMoney > 0 && table.ToIndex(info.TableIdx) == tableIdx;
            }
        }
        marker?.SetActive(won);
    }

    private void Hide() => marker?.SetActive(false);
}
