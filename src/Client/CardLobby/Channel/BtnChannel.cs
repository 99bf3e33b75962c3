using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.CardLobby;

/// <summary>
/// A channel button of the channel panel's list (and of the coin channel popup's grid): the channel's name, seed
/// and rule (as the channel's table words it), greyed out with a lock message when the player may not enter. A press
/// routes a friend, coin or one-to-one channel to its popup and hands any other channel to the owner's callback; a
/// locked button still takes the press (the lock is only shown).
/// </summary>
public class BtnChannel : Component
{
    public const string FriendPopup = "pop_friend";
    public const string CoinPopup = "pop_coinChannel";
    public const string VsPopup = "pop_vs";

    public static readonly Color EnabledColor = new(1f, 1f, 1f, 1f);

    public string str_channel = "";
    public TableRowChannel? data;
    public bool isGroup;
    public bool isEnable;
    public Color moneyLockColor = new(0.564f, 0.564f, 0.564f, 1f);
    public Action<string>? OnSelect;

    public Text? tf_title;
    public Node? obj_lock;
    public Text? tf_lock;
    public Node? fx;
    public Node? channelRule;
    public Node? img_jackpot;
    public Text? tf_rule;
    public Text? tf_money;
    public Node? img_money;
    public Node? img_dark;
    public Button? button;

    private Action? _onClickChannel;

    /// <summary>Stores the channel, the group flag and the callback, shows the channel and makes the press its only handler.</summary>
    public void Init(string channel, bool group, Action<string>? callback)
    {
        str_channel = channel ?? "";
        isGroup = group;
        OnSelect = callback;
        InitData();
        Display();
        if (button is not null)
        {
            _onClickChannel ??= OnClickChannel;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(_onClickChannel);
        }
    }

    public string GetChannel() => str_channel;

    public void InitData()
    {
        var channels = ChannelData.GetInstance();
        data = channels.GetData(str_channel);
        isEnable = isGroup || channels.IsActive(str_channel);
    }

    /// <summary>Name, seed, lock and rule of the channel (the rule line as its table's definition gives it).</summary>
    public virtual void Display()
    {
        InitData();
        var color = isEnable ? EnabledColor : moneyLockColor;
        SetText(tf_title, ChannelName(data), color);
        if (tf_money is not null)
        {
            SetText(tf_money, StringUtil.ParseMoney(data?.SEED ?? 0), color);
        }
        if (obj_lock is not null)
        {
            obj_lock.SetActive(!isEnable);
            fx?.SetActive(isEnable);
            channelRule?.SetActive(isEnable);
        }
        if (!isEnable && tf_lock is not null)
        {
            tf_lock.Content = LockText(data);
        }
        if (isGroup)
        {
            tf_money?.Node.SetActive(false);
            img_money?.SetActive(false);
            img_dark?.SetActive(false);
            channelRule?.SetActive(false);
        }
        // The rule line as the channel's table gives it: its rule text and jackpot mark, hidden, or left as it is.
        var channels = CardTables.OfChannel(data)?.Channels;
        if (data is null || channels is null)
        {
            return;
        }
        if (channels.RuleKey is not { } ruleKey)
        {
            if (channels.HidesRule)
            {
                channelRule?.SetActive(false);
                if (tf_rule is not null)
                {
                    tf_rule.Content = "";
                }
            }
            return;
        }
        if (tf_rule is not null)
        {
            tf_rule.Content = LocalizingManager.GetStr(ruleKey + data.RT.ToString(CultureInfo.InvariantCulture));
        }
        img_jackpot?.SetActive(data.JPM > 0);
    }

    /// <summary>The press: a friend, coin or one-to-one channel opens its popup, any other goes to the owner.</summary>
    public void OnClickChannel()
    {
        var channels = ChannelData.GetInstance();
        var popups = PopupManager.GetInstance();
        if (channels.IsFriend(str_channel))
        {
            popups?.Open(FriendPopup);
            return;
        }
        if (channels.IsCoin(str_channel))
        {
            popups?.Open(CoinPopup).GetComponent<PopCoinChannel>()?.SetChannel(str_channel);
            return;
        }
        if (channels.IsVS(str_channel))
        {
            popups?.Open(VsPopup);
            return;
        }
        OnSelect?.Invoke(str_channel);
    }

    /// <summary>
    /// The shown name of a channel row: its <c>TXT</c>, or the language text of it when the row names its channel by a
    /// language key (as the stand-in server's channel table does).
    /// </summary>
    public static string ChannelName(TableRowChannel? row)
    {
        var text = row?.TXT ?? "";
        return LocalizingManager.dic.TryGetValue(text, out var localized) ? localized : text;
    }

    /// <summary>Why the player may not enter: below the channel's minimum, or at or above its maximum; empty otherwise.</summary>
    public static string LockText(TableRowChannel? row)
    {
        if (row is null)
        {
            return "";
        }
        string asset = ChannelData.GetInstance().MoneyTypeToAssetType(row.MT);
        string word = LocalizingManager.GetStr(row.MT == 0 ? "asset_format_coin" : "asset_format_chip");
        if (CardMoney.Of(row.MT) < row.MIN)
        {
            return LocalizingManager.GetStr("lobby_channel_miem", StringUtil.ParseMoney(row.MIN, asset), word);
        }
        if (CardMoney.Of(row.MT) >= row.MAX)
        {
            return LocalizingManager.GetStr("lobby_channel_mxem", StringUtil.ParseMoney(row.MAX, asset), word);
        }
        return "";
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        obj_lock = Node.Find("lock");
        tf_lock = Node.Find("lock/tf")?.GetComponent<Text>();
        fx = Node.Find("fx");
        channelRule = Node.Find("channelRule");
        img_jackpot = Node.Find("channelRule/jackpot");
        tf_rule = Node.Find("channelRule/tf")?.GetComponent<Text>();
        tf_money = Node.Find("money/tf")?.GetComponent<Text>();
        if (tf_money is not null)
        {
            img_money = Node.Find("money/icon");
            img_dark = Node.Find("money/dark");
            button = GetComponent<Button>();
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnSelect = null;
        _onClickChannel = null;
    }

    private static void SetText(Text? text, string content, Color color)
    {
        if (text is null)
        {
            return;
        }
        text.Content = content;
        text.Color = color;
    }
}
