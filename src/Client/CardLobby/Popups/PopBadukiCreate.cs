/*
 * Turns four rows of choice nodes into one creation string for the server. OnWake collects the
 * rows and fixed labels, and OnShow attaches the press handlers, resets the choices, reloads the
 * channels and draws everything. A press then changes one index and redraws its row, and
 * OnClickCreate builds the string from the current indices. The choices are held only as positions
 * in the rows, so the order of nodes, strPlayer and list_channel_data must stay in step.
 */
using Cardlume.CardRooms;

namespace Cardlume.CardLobby;

/// <summary>
/// The Baduki room creation popup ("pop_BadukiCreate"): the channel (its seed), two to five players, half or full
/// betting and the normal or blind rule. Create sends one enter-game request of type "CREATE" whose data is the
/// channel, "#", the player count, "!", "F" or "H" and "Y" or "N" (for example "B1#4!HY"); the reply leads on to
/// the table. Every showing starts from five players, full betting and the normal rule.
/// </summary>
public sealed class PopBadukiCreate : RoomCreatePopup
{
    public const string TEMPLATE = "pop_BadukiCreate";

    /// <summary>
    /// Indexed by player_select, and also the source of the row's labels, so its order must match
    /// the nodes under player_select/grid.
    /// </summary>
    public static readonly string[] strPlayer = ["2", "3", "4", "5"];

    private static readonly (string Path, string Key)[] Texts =
    [
        ("tf_title", "baduki_room_create_title"),
        ("player_select/tf_guide", "holdem_room_make_guide_a"),
        ("btn_create/tf", "holdem_room_make_guide_setting_button"),
        ("seed_select/tf_guide", "holdem_lobby_seed"),
        ("tf_desc1", "lounge_room_desc3"),
        ("tf_desc2", "lounge_room_desc2"),
        ("betting_select/tf_guide", "loung_select_betting"),
        ("rule_select/tf_guide", "lounge_select_rule"),
    ];

    /// <summary>
    /// These three are positions, not values: player_select 2 means "4" players, betting_select 0
    /// is half and 1 full, rule_select 0 is normal and 1 blind.
    /// </summary>
    public int player_select;
    public int betting_select;
    public int rule_select;

    public List<Node> list_player = [];
    public List<Node> list_betting = [];
    public List<Node> list_rule = [];

    private Action<Node>? _onChannel;
    private Action<Node>? _onPlayer;
    private Action<Node>? _onBetting;
    private Action<Node>? _onRule;

    /// <summary>The creation data of the current choices; empty without a channel.</summary>
    public string CreationData()
    {
        // The channel list is refilled on each showing and may be shorter than the button row, so
        // the index is checked before it is used.
        if (list_channel_data.Count == 0 || seed_select >= list_channel_data.Count)
        {
            return "";
        }
        // With channel "B1", player_select 2, betting_select 0 and rule_select 1 this gives "B1",
        // "#4", "!H" and "Y", so B1#4!HY.
        return list_channel_data[seed_select] + "#" + strPlayer[player_select] + "!" + (betting_select != 0 ? "F" : "H") + (rule_select != 0 ? "Y" : "N");
    }

    public override void OnClickCreate()
    {
        var data = CreationData();
        if (data.Length > 0)
        {
            WebServerManager.GetInstance()?.EnterGame(WebServerManager.CREATE, "", -1, data);
        }
    }

    public void OnClickChannel(Node pressed)
    {
        int index = IndexIn(list_seed, pressed);
        // The range check must come first, as IsLocked reads list_seed[index]. A locked channel or
        // the one already chosen leaves the selection and the drawing as they are.
        if (index < list_seed.Count && !IsLocked(list_seed[index]) && index != seed_select)
        {
            seed_select = index;
            DrawChannels();
        }
    }

    public void OnClickPlayer(Node pressed) => Choose(ref player_select, IndexIn(list_player, pressed), list_player);

    public void OnClickBetting(Node pressed) => Choose(ref betting_select, IndexIn(list_betting, pressed), list_betting);

    public void OnClickRule(Node pressed) => Choose(ref rule_select, IndexIn(list_rule, pressed), list_rule);

    protected override void OnWake()
    {
        // A node's position in its row becomes the choice's index, so reordering nodes in the
        // layout changes what is sent.
        list_seed.AddRange(Row(Node.Find("seed_select/grid")));
        list_player = Row(Node.Find("player_select/grid"));
        list_betting = Row(Node.Find("betting_select"));
        list_rule = Row(Node.Find("rule_select"));
        foreach (var (path, key) in Texts)
        {
            SetText(Node, path, LocalizingManager.GetStr(key));
        }
        FindButtons();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each delegate is created once and reused, so every showing passes Attach the same
        // instance.
        _onChannel ??= OnClickChannel;
        _onPlayer ??= OnClickPlayer;
        _onBetting ??= OnClickBetting;
        _onRule ??= OnClickRule;
        Attach(list_seed, _onChannel);
        Attach(list_player, _onPlayer);
        Attach(list_betting, _onBetting);
        Attach(list_rule, _onRule);
        isFirstOpen = true;
        seed_select = 0;
        // Index 3 is strPlayer[3], "5"; betting 1 yields "F" and rule 0 yields "N".
        player_select = 3;
        betting_select = 1;
        rule_select = 0;

        // Cleared first so that a second showing does not list the channels twice.
        list_channel_data.Clear();
        list_channel_data.AddRange(LoungeChannels.Of(SceneBadukiRoomList.Game));
        var channels = ChannelData.GetInstance();
        // Button i stands for channel i. With three channels and five buttons, buttons 3 and 4 are
        // hidden; a channel without data shows a stake of 0.
        for (int i = 0; i < list_seed.Count; i++)
        {
            bool listed = i < list_channel_data.Count;
            list_seed[i].SetActive(listed);
            if (listed)
            {
                SetText(list_seed[i], "tf_seed", StringUtil.ParseMoney(channels.GetData(list_channel_data[i])?.SEED ?? 0));
            }
        }
        DrawChannels();
        DrawRows();
    }

    private void DrawChannels() => DrawChannelRow(i => [list_seed[i].Find("tf_seed")?.GetComponent<Text>()]);

    private void DrawRows()
    {
        DrawChoice(list_player, player_select);
        // Bounded by both lists, so a row with more nodes than strPlayer has entries does not read
        // past its end.
        for (int i = 0; i < list_player.Count && i < strPlayer.Length; i++)
        {
            SetText(list_player[i], "tf_playerCount", LocalizingManager.GetStr("ingame_roominfo_format_players", strPlayer[i]));
        }
        DrawChoice(list_betting, betting_select);
        // ElementAtOrDefault gives null instead of throwing when the row has fewer nodes than
        // expected.
        SetText(list_betting.ElementAtOrDefault(0), "tf_betting", LocalizingManager.GetStr("text_half"));
        SetText(list_betting.ElementAtOrDefault(1), "tf_betting", LocalizingManager.GetStr("text_full"));
        DrawChoice(list_rule, rule_select);
        SetText(list_rule.ElementAtOrDefault(0), "tf_rule", LocalizingManager.GetStr("rule_baduki_1"));
        SetText(list_rule.ElementAtOrDefault(1), "tf_rule", LocalizingManager.GetStr("lounge_baduki_blind"));
    }

    /// <summary>
    /// Takes the field by ref so that one helper serves the player, betting and rule rows; pressing
    /// the current choice returns before any redraw.
    /// </summary>
    private static void Choose(ref int choice, int index, List<Node> row)
    {
        if (index == choice)
        {
            return;
        }
        choice = index;
        DrawChoice(row, choice);
    }
}
