using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// A marker at a seat of the seven-card poker and Baduki table that lights up when the player at that seat won a
/// jackpot in the hand just ended. The markers listen to process-wide events, so the table reaches them all at once.
/// </summary>
public sealed class IconJackpot : Component
{
    /// <summary>The local seat the marker belongs to, set in the table's layout.</summary>
    public int tableIdx;

    public Node? marker;

    private Action<GS2C_NOTI_GAME_END>? _onInit;
    private Action? _onReset;

    static IconJackpot() => EngineResetHooks.Add(static () =>
    {
        OnInit = null;
        OnReset = null;
    });

    public static event Action<GS2C_NOTI_GAME_END>? OnInit;

    public static event Action? OnReset;

    /// <summary>Every marker whose seat's player won a jackpot in this hand shows.</summary>
    public static void Init(GS2C_NOTI_GAME_END message) => OnInit?.Invoke(message);

    /// <summary>Every marker hides.</summary>
    public static void Reset() => OnReset?.Invoke();

    protected override void OnWake()
    {
        marker = Node.Find("marker") ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);
        marker?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onInit ??= Show;
        _onReset ??= Hide;
        OnInit += _onInit;
        OnReset += _onReset;
    }

    protected override void OnHide()
    {
        OnInit -= _onInit;
        OnReset -= _onReset;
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
