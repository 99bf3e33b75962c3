using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.CardRooms;

/// <summary>
/// One row of a room list: number, title, seed, rule, entry limits and seats, and an enter button while seats are
/// free and the player's money meets the channel, a watch button otherwise. Both enter the room when the server
/// lets the player in, else tell the player the room is full.
/// </summary>
public abstract class UIListCardRoom : Component
{
    public Text? tf_num;
    public Text? tf_title;
    public Text? tf_seed;
    public Text? tf_limite;
    public Text? tf_count;
    public Node? btn_connect;
    public Node? btn_observe;
    public Text? tf_btnString;
    public Text? tf_btnObserveString;

    private Action? _onConnect;

    /// <summary>The room the row shows.</summary>
    public CardRoomData? roomData;

    public void InitData(CardRoomData room)
    {
        roomData = room;
        InitText();
    }

    /// <summary>The row's texts and buttons; a room whose channel is unknown leaves them as they were.</summary>
    public void InitText()
    {
        var channels = ChannelData.GetInstance();
        if (roomData is null || channels.GetData(roomData.channelName) is not { } row)
        {
            return;
        }
        Set(tf_num, roomData.roomNum.ToString(CultureInfo.InvariantCulture));
        Set(tf_title, roomData.title);
        Set(tf_seed, StringUtil.ParseMoney(row.SEED));
        ShowRule(roomData.option);
        Set(tf_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", roomData.count, roomData.maxCount));
        Set(tf_btnString, LocalizingManager.GetStr("holdem_lobby_list_btn_ingame"));
        Set(tf_btnObserveString, LocalizingManager.GetStr("lounge_observe_msg"));
        // A maximum below 1 is no upper limit, as for entering the channel.
        Set(tf_limite, row.MAX < 1
            ? LocalizingManager.GetStr("lounge_limit", StringUtil.ParseMoney(row.MIN))
            : string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", StringUtil.ParseMoney(row.MIN), StringUtil.ParseMoney(row.MAX)));
        bool fits = channels.IsActive(roomData.channelName);
        bool free = roomData.count < roomData.maxCount;
        btn_connect?.SetActive(fits && free);
        btn_observe?.SetActive(!fits || !free);
    }

    /// <summary>Enters the room by its id when the server lets the player in, else tells the player it is full.</summary>
    public void OnClickConnect()
    {
        if (roomData is null)
        {
            return;
        }
        if (roomData.enterable)
        {
            WebServerManager.GetInstance()?.EnterGame("LOUNGE", "", -1, roomData.roomID);
            return;
        }
        PopCommon.Create(LocalizingManager.GetStr("info"), LocalizingManager.GetStr("holdem_move_room_full_txt"), LocalizingManager.GetStr("ok"), "", true, false);
    }

    /// <summary>The rule column of the game from the room's option letters.</summary>
    protected abstract void ShowRule(string option);

    protected static void Set(Text? text, string content, Color? color = null)
    {
        if (text is null)
        {
            return;
        }
        text.Content = content;
        if (color is { } c)
        {
            text.Color = c;
        }
    }

    protected override void OnWake()
    {
        tf_num = Find("tf_num");
        tf_title = Find("tf_title");
        tf_seed = Find("tf_seed");
        tf_limite = Find("tf_limite");
        tf_count = Find("tf_count");
        btn_connect = Node.Find("btn_connect");
        btn_observe = Node.Find("btn_observe");
        tf_btnString = Find("btn_connect/tf_btnString");
        tf_btnObserveString = Find("btn_observe/tf_btnObserveString");
    }

    protected override void OnShow()
    {
        _onConnect ??= OnClickConnect;
        btn_connect?.GetComponent<Button>()?.OnClick.AddListener(_onConnect);
        btn_observe?.GetComponent<Button>()?.OnClick.AddListener(_onConnect);
    }

    protected override void OnHide()
    {
        btn_connect?.GetComponent<Button>()?.OnClick.RemoveListener(_onConnect!);
        btn_observe?.GetComponent<Button>()?.OnClick.RemoveListener(_onConnect!);
    }

    protected Text? Find(string path) => Node.Find(path)?.GetComponent<Text>();
}
