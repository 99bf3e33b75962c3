using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room creation popup ("pop_friend_create"): the friend channel of the current tab, on the chip side
/// or (when the coin side is offered) the coin side, reported through <see cref="OnCreate"/> once the player's
/// money fits it; otherwise the money message. The popup sends nothing itself.
/// </summary>
public sealed class PopFriendCreate : PopupBase
{
    public const string TEMPLATE = "pop_friend_create";

    public Node? btn_create;
    public Toggle? tap_chip;
    public Toggle? tap_coin;
    public Text? tf_pay1;
    public Text? tf_pay2;
    public Node? coin;
    public Node? chip_bg1;
    public Node? chip_desc;
    public Node? chip_icon;
    public Node? chip_icon_bg;
    public Node? btn_close;

    /// <summary>Whether the coin choice is offered; kept from one opening to the next.</summary>
    public bool is_use_coin;

    private Action<Node>? _onCreate;
    private Action<Node>? _onClose;

    private static readonly SessionValue<Action<string>?> s_onCreateSession = new();

    /// <summary>Raised with the chosen friend channel when the player confirms one that fits the player's money.</summary>
    public static event Action<string>? OnCreate
    {
        add => s_onCreateSession.Value += value;
        remove => s_onCreateSession.Value -= value;
    }

    /// <summary>The friend channel of the current tab on the chip side (true) or any other side (false), or empty.</summary>
    public string GetChannelName(bool isChipChannel) => FindFriendChannel(mt => isChipChannel ? mt == 1 : mt != 1);

    /// <summary>The friend coin channel of the current tab, or empty.</summary>
    public string CheckCoinChannelByClientData() => FindFriendChannel(static mt => mt == 0);

    /// <summary>The stake and, when the coin side may be entered, the two-choice layout.</summary>
    public void Display()
    {
        var channels = ChannelData.GetInstance();
        var chipChannel = GetChannelName(true);
        if (tf_pay1 is not null && channels.GetData(chipChannel) is { } row)
        {
            tf_pay1.Content = StringUtil.ParseMoney(row.SEED);
        }
        var coinChannel = CheckCoinChannelByClientData();
        if (tf_pay2 is not null && channels.GetData(coinChannel) is { } coinRow)
        {
            tf_pay2.Content = StringUtil.ParseMoney(coinRow.SEED);
        }
        if (coinChannel.Length > 0)
        {
            is_use_coin = WebServerData.GetInstance().channelData.isEnter(coinChannel);
        }
        tap_chip?.Node.SetActive(false);
        coin?.SetActive(false);
        if (!is_use_coin)
        {
            return;
        }
        if (chip_bg1?.Rect is { } bg)
        {
            bg.SizeDelta = new Vector2(248f, bg.SizeDelta.Y);
        }
        Place(chip_bg1, -144f, 53f);
        tap_chip?.Node.SetActive(true);
        coin?.SetActive(true);
        Place(chip_desc, -130f, 78f);
        Place(tf_pay1?.Node, -144f, 25f);
        Place(chip_icon, -220f, 26f);
        Place(chip_icon_bg, -146f, 27f);
    }

    /// <summary>The create press: the chosen side's channel, checked against the player's money.</summary>
    public void OnClickCreate()
    {
        bool chip = !is_use_coin || (tap_chip?.IsOn ?? false);
        var channel = GetChannelName(chip);
        if (channel.Length == 0)
        {
            return;
        }
        if (!ChannelData.GetInstance().IsActive(channel))
        {
            CreatePopError(channel);
            return;
        }
        if (s_onCreateSession.Value is null)
        {
            // Nothing in this client opens friend rooms yet: the press answers instead of doing nothing.
            FeatureNotOpenMessage.Show(TEMPLATE);
            return;
        }
        s_onCreateSession.Value.Invoke(channel);
    }

    /// <summary>The message for a channel whose limits the player's total money does not meet.</summary>
    public static string ErrorMessage(string channel)
    {
        var channels = ChannelData.GetInstance();
        if (channels.GetData(channel) is not { } row)
        {
            return "";
        }
        long total = CardMoney.Of(row.MT);
        string asset = channels.MoneyTypeToAssetType(row.MT);
        if (total < row.MIN)
        {
            return LocalizingManager.GetStr("pop_friend_create_fail_low_msg", StringUtil.ParseMoney(row.MIN, asset));
        }
        return total >= row.MAX ? LocalizingManager.GetStr("pop_friend_create_fail_over_msg", StringUtil.ParseMoney(row.MAX, asset)) : "";
    }

    public static void CreatePopError(string channel) => PopCommon.Create("", ErrorMessage(channel), "", "", true, false);

    protected override void OnWake()
    {
        btn_create = Node.Find("contents/btn_create");
        tap_chip = Node.Find("contents/chip/tap_chip")?.GetComponent<Toggle>();
        tap_coin = Node.Find("contents/coin/tap_coin")?.GetComponent<Toggle>();
        tf_pay1 = Node.Find("contents/chip/tf_pay1")?.GetComponent<Text>();
        tf_pay2 = Node.Find("contents/coin/tf_pay2")?.GetComponent<Text>();
        coin = Node.Find("contents/coin");
        chip_bg1 = Node.Find("contents/chip/spr_bg1");
        chip_desc = Node.Find("contents/chip/tf_chip");
        chip_icon = Node.Find("contents/chip/spr_icon");
        chip_icon_bg = Node.Find("contents/chip/spr_bg");
        btn_close = Node.Find("title/btn_close");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onCreate ??= _ => OnClickCreate();
        _onClose ??= _ => Close();
        EventListenerCanvas.Wire(btn_create, _onCreate, true);
        EventListenerCanvas.Wire(btn_close, _onClose, true);
        Display();
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventListenerCanvas.Wire(btn_create, _onCreate, false);
        EventListenerCanvas.Wire(btn_close, _onClose, false);
    }

    private static string FindFriendChannel(Func<int, bool> moneyType)
    {
        var channels = ChannelData.GetInstance();
        foreach (var row in TableManager.GetInstance().TABLE_CHANNEL)
        {
            if (channels.IsFriend(row.ID) && (Quenzor.Protocol.GameType)row.GT == UIChannel.CurrentGame && moneyType(row.MT))
            {
                return row.ID;
            }
        }
        return "";
    }

    private static void Place(Node? node, float x, float y)
    {
        if (node is not null)
        {
            node.LocalPosition = new Vector3(x, y, 0f);
        }
    }
}
