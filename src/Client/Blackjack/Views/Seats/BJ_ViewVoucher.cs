/*
 * Writes the player's voucher amount to a label from two sources. Display reads the account's
 * playerData on room entry and whenever that data changes, while OnUpdatePlayerData takes the
 * amount from a table player record. Display alone decides visibility, hiding the node unless the
 * table is private. OnShow attaches the handlers without drawing, so the text first changes with
 * the next event.
 */
namespace Cardlume.Blackjack;

/// <summary>The signed-in player's vouchers at a private table.</summary>
public sealed class BJ_ViewVoucher : Component
{
    public Node? go;
    public Text? tf;

    private Action? _display;
    private Action<string, C_BJPlayerInfo>? _onPlayer;

    public string Shown => tf?.Content ?? "";

    public void Display()
    {
        if (!BJ_GameData.GetInstance().isPrivateTable)
        {
            go?.SetActive(false);
            return;
        }
        go?.SetActive(true);
        if (tf is not null)
        {
            tf.Content = StringUtil.ParseMoney(WebServerData.GetInstance().playerData.voucher);
        }
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = Node.Find("go/tf")?.GetComponent<Text>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _display ??= Display;
        _onPlayer ??= OnUpdatePlayerData;
        BJ_GameData.GetInstance().OnRoomEnter += _display;
        WebServerData.GetInstance().playerData.OnChangeData += _display;
        BJ_PlayerDataManager.GetInstance().OnUpdate += _onPlayer;
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnRoomEnter -= _display;
        WebServerData.GetInstance().playerData.OnChangeData -= _display;
        BJ_PlayerDataManager.GetInstance().OnUpdate -= _onPlayer;
    }

    /// <summary>
    /// Records of other players are ignored. The label is written even while its node is hidden,
    /// since showing it is left to Display.
    /// </summary>
    private void OnUpdatePlayerData(string pid, C_BJPlayerInfo record)
    {
        if (BJ_Me.Is(pid) && tf is not null)
        {
            tf.Content = StringUtil.ParseMoney(record.voucher);
        }
    }
}
