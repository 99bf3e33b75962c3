/*
 * Lets the player put together a Hold'em room and sends the choice as one text. OnWake collects
 * the button rows and sets the fixed texts; each OnShow then resets the choices, reloads the
 * channels and draws the rows. The click handlers only change an index and redraw, and
 * OnClickCreate turns the three indexes into the text to send. An index stands for both a button
 * and the entry at the same position in the matching data list, so their orders must agree.
 */
using Cardlume.CardRooms;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The Hold'em room creation popup ("pop_HoldemCreate"): the channel (its seed, with its minimum where two channels
/// share a seed), two, six or nine seats and the rule ("N"; "C" and "B" only in channels whose seed is below
/// 10,000). Create hands "channel#seats!rule" (for example "H1#6!C") to the Hold'em manager as a quick entry of
/// type "CREATE". Every showing starts from nine seats and the rule "N".
/// </summary>
public sealed class PopHoldemCreate : RoomCreatePopup
{
    public const string TEMPLATE = "pop_HoldemCreate";

    /// <summary>The seeds from which on only the rule "N" is offered.</summary>
    public const long OptionSeedLimit = 10_000;

    /// <summary>
    /// Seat counts in button order, sent as they stand and also shown in the button texts.
    /// </summary>
    public static readonly string[] strPlayer = ["2", "6", "9"];
    /// <summary>
    /// Rule codes in button order; "N" must stay first, because index 0 is the fallback when a
    /// channel offers no other rule.
    /// </summary>
    public static readonly string[] strRule = ["N", "C", "B"];

    private static readonly (string Path, string Key)[] Texts =
    [
        ("tf_title", "holdem_room_make_title"),
        ("player_select/tf_guide", "holdem_room_make_guide_a"),
        ("btn_create/tf", "holdem_room_make_guide_setting_button"),
        ("seed_select/tf_guide", "holdem_lobby_seed"),
        ("tf_desc1", "lounge_room_desc1"),
        ("tf_desc2", "lounge_room_desc2"),
    ];

    /// <summary>
    /// Name keys parallel to strRule, so both arrays have to be reordered together.
    /// </summary>
    private static readonly string[] RuleKeys = ["rule_baduki_1", "holdem_choice", "rule_baduki_2"];

    public int player_select;
    public int rule_select;
    /// <summary>
    /// Seeds of the channels that have a button; channels beyond the last button are left out and
    /// so do not count as sharing a seed.
    /// </summary>
    public readonly Dictionary<string, long> dic_seed_data = new(StringComparer.Ordinal);
    public List<Node> list_player = [];
    public List<Node> list_rule = [];

    /// <summary>
    /// Handler delegates, created at the first showing and reused at later ones.
    /// </summary>
    private Action<Node>? _onChannel;
    private Action<Node>? _onPlayer;
    private Action<Node>? _onRule;

    /// <summary>True when the chosen channel's seed is below 10,000: only then are the rules "C" and "B" offered.</summary>
    public bool IsEnableOption() =>
        seed_select < list_channel_data.Count
        && ChannelData.GetInstance().GetData(list_channel_data[seed_select]) is { } row
        && row.SEED < OptionSeedLimit;

    /// <summary>
    /// Joins the chosen entries: channel "H1" with player_select 1 and rule_select 1 gives
    /// "H1#6!C". Returns an empty text when no channel stands at seed_select, which OnClickCreate
    /// takes as nothing to send.
    /// </summary>
    public string CreationData()
    {
        if (list_channel_data.Count == 0 || seed_select >= list_channel_data.Count)
        {
            return "";
        }
        return list_channel_data[seed_select] + "#" + strPlayer[player_select] + "!" + strRule[rule_select];
    }

    public override void OnClickCreate()
    {
        var data = CreationData();
        if (data.Length > 0)
        {
            HoldemGameManager.GetInstance()?.SendHoldemRoomCreateAndFastIngame(WebServerManager.CREATE, data);
        }
    }

    public void OnClickChannel(Node pressed)
    {
        int index = IndexIn(list_seed, pressed);
        // The range test comes first because the lock test reads list_seed at that index. A locked
        // channel or the one already chosen changes nothing.
        if (index >= list_seed.Count || IsLocked(list_seed[index]) || index == seed_select)
        {
            return;
        }
        seed_select = index;
        // Runs after seed_select is set, since IsEnableOption reads it. Without the reset, a "C"
        // chosen at seed 5,000 would still be sent after a switch to a channel of seed 10,000,
        // where its button is hidden.
        if (!IsEnableOption())
        {
            rule_select = 0;
        }
        DrawChannels();
        DrawRuleRow();
    }

    public void OnClickPlayer(Node pressed)
    {
        int index = IndexIn(list_player, pressed);
        if (index != player_select)
        {
            player_select = index;
            DrawPlayerRow();
        }
    }

    /// <summary>
    /// Does not test the channel itself; DrawRuleRow keeps the buttons of rules that are not
    /// offered hidden.
    /// </summary>
    public void OnClickRule(Node pressed)
    {
        int index = IndexIn(list_rule, pressed);
        if (index != rule_select)
        {
            rule_select = index;
            DrawRuleRow();
        }
    }

    protected override void OnWake()
    {
        list_seed.AddRange(Row(Node.Find("seed_select/grid")));
        list_player = Row(Node.Find("player_select/grid"));
        list_rule = Row(Node.Find("rule_select/grid"));
        foreach (var (path, key) in Texts)
        {
            SetText(Node, path, LocalizingManager.GetStr(key));
        }
        // Stops at the shorter of the two, so a template with fewer or more rule buttons than
        // names still works.
        for (int i = 0; i < list_rule.Count && i < RuleKeys.Length; i++)
        {
            SetText(list_rule[i], "tf_name", LocalizingManager.GetStr(RuleKeys[i]));
        }
        FindButtons();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onChannel ??= OnClickChannel;
        _onPlayer ??= OnClickPlayer;
        _onRule ??= OnClickRule;
        Attach(list_seed, _onChannel);
        Attach(list_player, _onPlayer);
        Attach(list_rule, _onRule);
        rule_select = 0;
        isFirstOpen = true;
        seed_select = 0;
        // Index 2 is "9" in strPlayer.
        player_select = 2;

        var channels = ChannelData.GetInstance();
        // The list outlives a showing, so it is emptied before the current channels are added.
        list_channel_data.Clear();
        list_channel_data.AddRange(channels.GetList((GameType)SceneHoldemRoomList.Game, true));
        dic_seed_data.Clear();
        // All seeds are collected before any button is drawn, because SharesSeed compares a
        // channel with the others. In a single pass, the first of two channels with seed 1,000
        // would not yet see the second.
        for (int i = 0; i < list_seed.Count && i < list_channel_data.Count; i++)
        {
            dic_seed_data[list_channel_data[i]] = channels.GetData(list_channel_data[i])?.SEED ?? 0;
        }
        for (int i = 0; i < list_seed.Count; i++)
        {
            var button = list_seed[i];
            bool listed = i < list_channel_data.Count;
            // Buttons without a channel are hidden, and shown again if a later showing has more
            // channels.
            button.SetActive(listed);
            if (!listed)
            {
                continue;
            }
            var row = channels.GetData(list_channel_data[i]);
            var seed = button.Find("tf_seed")?.GetComponent<Text>();
            var min = button.Find("tf_min")?.GetComponent<Text>();
            // Back to the plain look first: an earlier showing may have moved the seed text and
            // shown the minimum for another channel.
            min?.Node.SetActive(false);
            Place(seed, 0f);
            SetText(button, "tf_seed", StringUtil.ParseMoney(row?.SEED ?? 0));
            if (SharesSeed(list_channel_data[i]))
            {
                // Moves the seed text from 0 to 11 to make room for the minimum, which tells
                // channels of equal seed apart.
                Place(seed, 11f);
                min?.Node.SetActive(true);
                SetText(button, "tf_min", "(최소 " + StringUtil.ParseMoney(row?.MIN ?? 0) + ")");
            }
        }
        // Drawn last, since the rows depend on the reset indexes and the reloaded channel list.
        DrawChannels();
        DrawPlayerRow();
        DrawRuleRow();
    }

    /// <summary>Another channel with a button has the same seed.</summary>
    private bool SharesSeed(string channel) => SceneHoldemRoomList.SharesSeed(dic_seed_data, channel);

    /// <summary>
    /// Hands over the two texts of each button, either of which may be null if the template lacks
    /// it.
    /// </summary>
    private void DrawChannels() =>
        DrawChannelRow(i => [list_seed[i].Find("tf_seed")?.GetComponent<Text>(), list_seed[i].Find("tf_min")?.GetComponent<Text>()]);

    private void DrawPlayerRow()
    {
        DrawChoice(list_player, player_select);
        for (int i = 0; i < list_player.Count && i < strPlayer.Length; i++)
        {
            SetText(list_player[i], "tf_playerCount", LocalizingManager.GetStr("ingame_roominfo_format_players", strPlayer[i]));
        }
    }

    private void DrawRuleRow()
    {
        DrawChoice(list_rule, rule_select);
        bool options = list_channel_data.Count > 0 && IsEnableOption();
        // Starts at 1 so that the "N" button is left as it is; without channels the other rules
        // are hidden too.
        for (int i = 1; i < list_rule.Count; i++)
        {
            list_rule[i].SetActive(options);
        }
    }
}
