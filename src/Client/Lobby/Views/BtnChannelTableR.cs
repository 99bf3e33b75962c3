using Quenzor.Protocol;

namespace Cardlume.Lobby;

/// <summary>
/// A channel button of a table game: its minimum balance and bet range; a tap on the button or on its
/// table-list button opens the channel's table list, play-now sits at a table at once, both by the table of the
/// channel's game (the lobby's table hooks, which the card tables' definitions answer).
/// </summary>
public abstract class BtnChannelTableR : Component
{
    public string str_channel = "";
    public TableRowChannel? data;
    public Button? btn;
    public Button? btn_roomList;
    public Button? btn_playnow;
    public Text? tf_mpm_front;
    public Text? tf_mpm_back;
    public Text? tf_minmax;

    private Action? _onClickRoomList;
    private Action? _onClickPlayNow;

    public void Init(string channel)
    {
        str_channel = channel;
        data = ChannelData.GetInstance().GetData(channel);
        Display();
    }

    public void OnClickRoomList()
    {
        OpenTableList(data);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    public void OnClickPlayNow()
    {
        PlayNow(str_channel);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    /// <summary>The game of the button's channel, whose table answers its doors.</summary>
    protected GameType Game => ChannelData.GetInstance().GetGameType(str_channel);

    /// <summary>The game's table list popup for the channel row.</summary>
    private void OpenTableList(TableRowChannel? row) => LobbyTableHooks.OpenTableList(Game, row);

    /// <summary>The game's play-now with the channel id.</summary>
    private void PlayNow(string channel) => LobbyTableHooks.PlayNow(Game, channel);

    protected virtual void Display()
    {
        if (data is null)
        {
            return;
        }
        string minimum = StringUtil.ParseMoney(data.MPM);
        SetText(tf_mpm_front, minimum);
        SetText(tf_mpm_back, minimum);
        SetText(tf_minmax, LocalizingManager.GetStr("r_scene_lobby_channel_minmax",
            StringUtil.ParseMoney(data.BET_MIN), StringUtil.ParseMoney(data.BET_MAX)));
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        data = null;
        _onClickRoomList = null;
        _onClickPlayNow = null;
    }

    protected override void OnWake()
    {
        btn = GetComponent<Button>();
        btn_roomList = Node.Find("btn_roomList")?.GetComponent<Button>();
        btn_playnow = Node.Find("btn_playnow")?.GetComponent<Button>();
        tf_mpm_front = Node.Find("text/min_balance/tf_mpm_front")?.GetComponent<Text>();
        tf_mpm_back = Node.Find("text/min_balance/tf_mpm_back")?.GetComponent<Text>();
        tf_minmax = Node.Find("text/tf_minmax")?.GetComponent<Text>();
        SetText(Node.Find("text/text_min")?.GetComponent<Text>(), LocalizingManager.GetStr("r_scene_lobby_channel_min"));
        SetText(Node.Find("btn_playnow/text")?.GetComponent<Text>(), LocalizingManager.GetStr("r_scene_lobby_channel_playnow"));
    }

    protected override void OnShow()
    {
        _onClickRoomList ??= OnClickRoomList;
        _onClickPlayNow ??= OnClickPlayNow;
        btn?.OnClick.AddListener(_onClickRoomList);
        btn_roomList?.OnClick.AddListener(_onClickRoomList);
        btn_playnow?.OnClick.AddListener(_onClickPlayNow);
    }

    protected override void OnHide()
    {
        btn?.OnClick.RemoveListener(_onClickRoomList!);
        btn_roomList?.OnClick.RemoveListener(_onClickRoomList!);
        btn_playnow?.OnClick.RemoveListener(_onClickPlayNow!);
    }

    protected static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
