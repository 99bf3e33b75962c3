/*
 * Fills one row of a friend list from a cached friend record. InitData keeps the record, picks the
 * background, hands record and list status to the row's FriendActionInfo, and then has Display
 * write the level, name, avatar and most-played game. The game's text key and colour come from
 * static lookups that treat slots apart and read card tables from their definitions. OnWake must
 * have found the child nodes first, since a node not found is skipped.
 */
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// One related player in a friend list: level, nickname, circular avatar, the game played most (in its colour),
/// the relation buttons of <see cref="FriendActionInfo"/> and the compare button, which opens the comparison of
/// the player with this one.
/// </summary>
public sealed class FriendListItem : Component
{
    public static readonly Color COLOR_SLOT = new(255 / 255f, 254 / 255f, 205 / 255f);

    public Node? bg_common;
    public Node? bg_rcvdreq;
    public RawImage? img_profile;
    public Text? tf_name;
    public Text? tf_level;
    public Node? bg_focus;
    public Text? tf_focusgame;
    public Text? tf_gamename;
    public FriendInfoData? m_data;
    public FriendActionInfo? action_info;
    public Button? btn_compare;

    private Action? _onCompare;

    /// <summary>The language key of a most-played game type (a card table's from its definition); null for none.</summary>
    public static string? GameKey(int mostGame) =>
        mostGame == (int)GameType.Slot ? "r_scene_friend_slot" : TableRecords(mostGame)?.FriendGameKey;

    /// <summary>
    /// White unless the game is slots or a table whose records have a FriendGameKey, so a table
    /// without a key shows the no-game text in white.
    /// </summary>
    public static Color GameColor(int mostGame) =>
        mostGame == (int)GameType.Slot ? COLOR_SLOT : TableRecords(mostGame) is { FriendGameKey: not null } records ? records.FriendGameColor : Color.White;

    private static CardTableRecords? TableRecords(int game) => CardTables.Get((GameType)game)?.Records;

    /// <summary>
    /// The status argument is the list the row stands in, while data.info.status is the player's
    /// own relation; a received request can stand in the friend list. Without a record nothing
    /// changes, so a reused row keeps its former player.
    /// </summary>
    public void InitData(FriendInfoData? data, UIFriendListBase.TYPE_STATUS status)
    {
        if (data?.info is null)
        {
            return;
        }
        m_data = data;
        var received = data.info.status == nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ);
        bg_common?.SetActive(!received);
        bg_rcvdreq?.SetActive(received);
        if (action_info is not null)
        {
            // FriendActionInfo chooses its buttons by both values, so they are set before its
            // Display runs.
            action_info.m_data = data;
            action_info.m_status = status;
            action_info.Display();
        }
        Display();
    }

    public void Display()
    {
        var info = m_data?.info;
        if (info is null)
        {
            return;
        }
        if (tf_level is not null)
        {
            tf_level.Content = "Lv." + info.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (tf_name is not null)
        {
            tf_name.Content = info.nickname ?? "";
        }
        // The avatar loads only on an active row; OnShow does not redraw, so a row filled while
        // inactive needs a later Display.
        if (img_profile is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_profile, ViewAvatarCircle.GetFile(info.avatar), null));
        }
        var key = GameKey(info.mostGame);
        bg_focus?.SetActive(key is not null);
        if (tf_gamename is not null)
        {
            tf_gamename.Content = LocalizingManager.GetStr(key ?? "r_scene_friend_no_mostgame");
            tf_gamename.Color = GameColor(info.mostGame);
            // With a game the label sits at y -17 beside the shown bg_focus; with none that
            // background is hidden and the label moves to y 0.
            tf_gamename.Node.LocalPosition = new System.Numerics.Vector3(0f, key is null ? 0f : -17f, 0f);
        }
    }

    public void OnClickCompare()
    {
        if (m_data is not null)
        {
            PopPlayerComparison.Create(WebServerData.GetInstance().authData.userId ?? "", m_data.pid);
        }
    }

    protected override void OnWake()
    {
        bg_common = Node.Find("bg/bg_common");
        bg_rcvdreq = Node.Find("bg/bg_rcvdreq");
        img_profile = Node.Find("Player/profile_img")?.GetComponent<RawImage>();
        tf_name = Node.Find("Player/text")?.GetComponent<Text>();
        tf_level = Node.Find("Player/text_level")?.GetComponent<Text>();
        bg_focus = Node.Find("Focusgame/bg");
        tf_focusgame = Node.Find("Focusgame/bg/tf_focusgame")?.GetComponent<Text>();
        tf_gamename = Node.Find("Focusgame/tf_gamename")?.GetComponent<Text>();
        action_info = Node.Find("FriendActionInfo")?.GetComponent<FriendActionInfo>();
        btn_compare = Node.Find("btn_compare")?.GetComponent<Button>();
        LocalizedLabel.Set(tf_focusgame, "r_scene_friend_focusgame");
    }

    protected override void OnShow()
    {
        _onCompare ??= OnClickCompare;
        btn_compare?.OnClick.AddListener(_onCompare);
    }

    protected override void OnHide() => btn_compare?.OnClick.RemoveListener(_onCompare!);
}
