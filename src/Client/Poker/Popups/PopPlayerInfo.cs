using System.Globalization;
using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The small popup beside a seat with its player's record: games won and lost overall, today and in this room,
/// today's and the room's money change, the membership mark and, for other players, the kick and friend buttons.
/// It closes by itself after a few seconds, on a press of either button, when the seat empties, when the results
/// show, and when a touch selects something outside it.
/// </summary>
public sealed class PopPlayerInfo : PopupBase
{
    public const string TEMPLATE = "pop_playerInfo";
    public const float AUTO_CLOSE = 3f;

    /// <summary>The space of a hidden money row, which the lower parts move up into.</summary>
    public const float ONE_ASSET_OFFSET = 24f;

    private static readonly Seam<Action<Node, int>> s_placeAtHoldem = new(static (_, _) => { });

    /// <summary>
    /// Places the popup over a seat of a Hold'em table (the Hold'em table's own scale and seat positions). Until the
    /// Hold'em table fills it, the popup keeps its place.
    /// </summary>
    public static Action<Node, int> PlaceAtHoldem
    {
        get => s_placeAtHoldem.Value;
        set => s_placeAtHoldem.Value = value;
    }

    /// <summary>The popup's place by local seat.</summary>
    public static readonly Vector3[] list_pos =
    [
        new(15f, -161f, 0f),
        new(-252f, 4f, 0f),
        new(-252f, 160f, 0f),
        new(249f, 160f, 0f),
        new(249f, 4f, 0f),
    ];

    public int index;
    public Node? go;
    public Node? spr_icon;
    public Text? tf_today;
    public Text? tf_room;
    public Text? tf_me;
    public BtnEnable? btn_kick;
    public BtnEnable? btn_friend;
    public Textpair? total_play;
    public Textpair? today_play;
    public Textpair? today_chip;
    public Textpair? today_coin;
    public Textpair? room_play;
    public Textpair? room_money;
    public Node? spr_line1;
    public Node? spr_bg;

    /// <summary>The money kinds shown today ("CHIP", "COIN").</summary>
    public readonly List<string> list_asset = new();

    /// <summary>The movable parts' heights as created, then the background's height (see <see cref="Movable"/>).</summary>
    public readonly List<float> list_y = new();

    private Routine? _autoClose;
    private Action? _close;
    private Action<Node>? _onKick;
    private Action<Node>? _onFriend;
    private Action<int, C_PlayerInfo>? _onRemove;
    private Action? _onShowResult;
    private bool _listening;

    /// <summary>Opens the popup beside a local seat.</summary>
    public static PopPlayerInfo? Create(int seat)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopPlayerInfo>();
        popup?.Init(seat);
        return popup;
    }

    /// <summary>Place, money kinds, content and layout for the seat, then the content shows.</summary>
    public void Init(int seat)
    {
        index = seat;
        short gameType = (short)GameServerData.GetInstance().game_type;
        Place(gameType, seat);
        SetAssets(gameType);
        Display();
        Layout();
        go?.SetActive(true);
    }

    /// <summary>The money kinds of a game: seven-card poker chips, Baduki chips and coins, Hold'em coins.</summary>
    public void SetAssets(short gameType)
    {
        list_asset.Clear();
        if (gameType is 0 or 1)
        {
            list_asset.Add("CHIP");
        }
        if (gameType is 1 or 2)
        {
            list_asset.Add("COIN");
        }
    }

    /// <summary>The seat's record; nothing for an empty seat, the rows kept as they were without records.</summary>
    public void Display()
    {
        if (PlayerInfoManager.GetInstance().GetInfo(index) is not { } player)
        {
            return;
        }
        bool mine = player.PlayerId == WebServerData.GetInstance().authData.userId;
        tf_me?.Node.SetActive(mine);
        btn_kick?.Node.SetActive(!mine);
        btn_friend?.Node.SetActive(!mine);
        spr_icon?.SetActive(Grade(player.Membership) != MEMBERSHIP_GRADE.NONE);
        if (player.GameRecords is not { } records)
        {
            return;
        }
        SetValue(total_play, Played("ingame_playerinfo_total_play_games_format", records, "TOTAL_WIN", "TOTAL_LOSE"));
        SetValue(today_play, Played("ingame_playerinfo_play_games_format", records, "TODAY_WIN", "TODAY_LOSE"));
        string? first = null;
        string? second = null;
        foreach (string asset in list_asset)
        {
            string key = asset == "CHIP" ? "TODAY_CHIP" : "TODAY_COIN";
            string money = StringUtil.ParseMoney(Record(records, key), asset);
            if (first is null)
            {
                first = money;
            }
            else
            {
                second = money;
            }
        }
        SetMoneyRow(today_chip, first);
        SetMoneyRow(today_coin, second);
        SetValue(room_play, Played("ingame_playerinfo_play_games_format", records, "ROOM_WIN", "ROOM_LOSE"));
        SetValue(room_money, StringUtil.ParseMoney(Record(records, "ROOM_CHANGE"), ChannelData.GetInstance().GetCurrentAssetType()));
        if (btn_friend is not null)
        {
            btn_friend.IsEnable = CardTableServices.CanAskFriend(player.PlayerId);
        }
        btn_kick?.GetComponent<BtnKick>()?.Init(index);
    }

    /// <summary>With one money kind the lower parts move up by a row and the background is as much shorter.</summary>
    public void Layout()
    {
        float offset = list_asset.Count < 2 ? ONE_ASSET_OFFSET : 0f;
        var parts = Movable();
        for (int i = 0; i < parts.Length && i < list_y.Count; i++)
        {
            if (parts[i] is { } part)
            {
                var p = part.LocalPosition;
                part.LocalPosition = new Vector3(p.X, list_y[i] + offset, p.Z);
            }
        }
        if (spr_bg is not null && list_y.Count > parts.Length)
        {
            var size = spr_bg.Rect.SizeDelta;
            spr_bg.Rect.SizeDelta = new Vector2(size.X, MathF.Floor(list_y[parts.Length] - offset));
        }
    }

    /// <summary>The rate of wins among the games played, as a percentage; 0 without games.</summary>
    public static float WinRate(long wins, long losses) =>
        wins + losses <= 0 ? 0f : (float)wins / (wins + losses) * 100f;

    /// <summary>The grade the membership text names; NONE for a text naming none.</summary>
    public static MEMBERSHIP_GRADE Grade(string? membership) => membership switch
    {
        nameof(MEMBERSHIP_GRADE.GOLD) => MEMBERSHIP_GRADE.GOLD,
        nameof(MEMBERSHIP_GRADE.PREMIUM) => MEMBERSHIP_GRADE.PREMIUM,
        _ => MEMBERSHIP_GRADE.NONE,
    };

    protected override void OnWake()
    {
        go = Node.Find("go");
        spr_icon = go?.Find("spr_icon");
        tf_today = go?.Find("tf_today")?.GetComponent<Text>();
        tf_room = go?.Find("tf_room")?.GetComponent<Text>();
        tf_me = go?.Find("tf_me")?.GetComponent<Text>();
        btn_kick = go?.Find("btn_kick")?.GetComponent<BtnEnable>();
        btn_friend = go?.Find("btn_friend")?.GetComponent<BtnEnable>();
        total_play = go?.Find("total_play")?.GetComponent<Textpair>();
        today_play = go?.Find("today_play")?.GetComponent<Textpair>();
        today_chip = go?.Find("today_chip")?.GetComponent<Textpair>();
        today_coin = go?.Find("today_coin")?.GetComponent<Textpair>();
        room_play = go?.Find("room_play")?.GetComponent<Textpair>();
        room_money = go?.Find("room_money")?.GetComponent<Textpair>();
        spr_line1 = go?.Find("spr_line1");
        spr_bg = go?.Find("spr_bg");
        list_y.Clear();
        foreach (var part in Movable())
        {
            list_y.Add(part?.LocalPosition.Y ?? 0f);
        }
        list_y.Add(spr_bg?.Rect.SizeDelta.Y ?? 0f);
        SetCaptions();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _onKick ??= OnClickKick;
        _onFriend ??= OnClickFriend;
        _onRemove ??= OnRemoveSeat;
        _onShowResult ??= Close;
        _autoClose?.Stop();
        _autoClose = StartRoutine(CommonCallback.SetTimeout(_close, AUTO_CLOSE));
        if (!_listening)
        {
            if (btn_kick is not null)
            {
                btn_kick.OnClick += _onKick;
            }
            if (btn_friend is not null)
            {
                btn_friend.OnClick += _onFriend;
            }
            PlayerInfoManager.GetInstance().OnRemove += _onRemove;
            SceneInGameBase.OnShowResult += _onShowResult;
            _listening = true;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        _autoClose?.Stop();
        _autoClose = null;
        if (_listening)
        {
            if (btn_kick is not null)
            {
                btn_kick.OnClick -= _onKick;
            }
            if (btn_friend is not null)
            {
                btn_friend.OnClick -= _onFriend;
            }
            PlayerInfoManager.GetInstance().OnRemove -= _onRemove;
            SceneInGameBase.OnShowResult -= _onShowResult;
            _listening = false;
        }
        go?.SetActive(false);
    }

    /// <summary>
    /// A touch that begins on something outside the popup closes it; a touch on nothing leaves it open. The touch
    /// is judged by what it hit: few parts of the table take the selection.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!EventSystem.PointerWentDown || go is null || !go.ActiveSelf)
        {
            return;
        }
        var touched = EventSystem.Pointer.PointerCurrentRaycast ?? EventSystem.CurrentSelected;
        if (touched is not null && !touched.IsChildOf(Node))
        {
            Close();
        }
    }

    private void Place(short gameType, int seat)
    {
        if (go is null)
        {
            return;
        }
        if (gameType == (short)GameType.Holdem)
        {
            PlaceAtHoldem(go, seat);
            return;
        }
        go.LocalScale = Vector3.One;
        if (seat >= 0 && seat < list_pos.Length)
        {
            go.LocalPosition = list_pos[seat];
        }
    }

    private void SetCaptions()
    {
        SetText(tf_today, LocalizingManager.GetStr("ingame_playerinfo_today"));
        SetText(tf_room, LocalizingManager.GetStr("ingame_playerinfo_room"));
        SetText(tf_me, LocalizingManager.GetStr("ingame_playerinfo_myprofile"));
        string game = StringUtil.ParseGameType((short)GameServerData.GetInstance().game_type);
        SetCaption(total_play, LocalizingManager.GetStr("ingame_playerinfo_total_play_games", game));
        SetCaption(today_play, LocalizingManager.GetStr("ingame_playerinfo_play_games"));
        SetCaption(room_play, LocalizingManager.GetStr("ingame_playerinfo_play_games"));
        SetCaption(today_chip, LocalizingManager.GetStr("ingame_playerinfo_change_money"));
        SetCaption(room_money, LocalizingManager.GetStr("ingame_playerinfo_change_money"));
        SetCaption(today_coin, "");
        if (btn_friend is not null)
        {
            string friend = LocalizingManager.GetStr("ingame_playerinfo_friend");
            SetText(btn_friend.Node.Find("on/tf")?.GetComponent<Text>(), friend);
            SetText(btn_friend.Node.Find("off/tf")?.GetComponent<Text>(), friend);
        }
    }

    /// <summary>The parts that move with the number of money rows, in the order of <see cref="list_y"/>.</summary>
    private Node?[] Movable() =>
    [
        spr_line1, room_play?.Node, room_money?.Node, tf_room?.Node, tf_me?.Node, btn_kick?.Node, btn_friend?.Node,
    ];

    private void OnClickKick(Node node) => Close();

    private void OnClickFriend(Node node)
    {
        CardTableServices.AskFriend(PlayerInfoManager.GetInstance().GetPlayerId(index));
        Close();
    }

    private void OnRemoveSeat(int seat, C_PlayerInfo player)
    {
        if (seat == index)
        {
            Close();
        }
    }

    private static long Record(Dictionary<string, long> records, string key) =>
        records.TryGetValue(key, out long value) ? value : 0;

    private static string Played(string format, Dictionary<string, long> records, string winKey, string loseKey)
    {
        long wins = Record(records, winKey);
        long losses = Record(records, loseKey);
        return LocalizingManager.GetStr(format, wins, losses, WinRate(wins, losses));
    }

    private static void SetMoneyRow(Textpair? row, string? money)
    {
        if (row is null)
        {
            return;
        }
        row.Node.SetActive(money is not null);
        if (money is not null)
        {
            row.value = money;
        }
    }

    private static void SetValue(Textpair? row, string value)
    {
        if (row is not null)
        {
            row.value = value;
        }
    }

    private static void SetCaption(Textpair? row, string caption)
    {
        if (row is not null)
        {
            row.text = caption;
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
