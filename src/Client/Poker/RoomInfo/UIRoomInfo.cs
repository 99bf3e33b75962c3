/*
 * Fills the room information page from one stored GameRoomData. OnWake looks up the rows by node
 * name and writes the fixed captions, while Display writes the changing values. Init stores a new
 * record in session-held state and raises the change, which redraws the pages subscribed at that
 * moment. OnShow subscribes and also draws at once, so statistics stored while the page was hidden
 * still appear.
 */
using System.Globalization;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The room information page: the room's rule and seed, games played, players, average and largest pot, and the
/// last five hands, the latest first. The statistics are shared by every page; the last one stored wins.
/// </summary>
public sealed class UIRoomInfo : Component
{
    /// <summary>
    /// Sets how many recent and spr_line nodes OnWake looks up, numbered from 0; a number without a
    /// node gives a null slot that Display skips.
    /// </summary>
    public const int RECENT_ROWS = 5;

    private static readonly SessionValue<GameRoomData?> s_infoSession = new();

    /// <summary>The room's statistics as last stored; none until the table stores some.</summary>
    public static GameRoomData? info
    {
        get => s_infoSession.Value;
        set => s_infoSession.Value = value;
    }

    public Text? tf_title;
    public Textpair? totalPlayGames;
    public Textpair? totalPlayers;
    public Textpair? averagePotMoney;
    public Textpair? maxPotMoney;
    /// <summary>
    /// Slot i matches node "recent" + i and slot i of list_line; a missing row is kept as null so
    /// that later indexes do not shift.
    /// </summary>
    public readonly List<Textpair?> list_recent = new();
    public readonly List<Node?> list_line = new();

    private Action? _onChange;

    private static readonly SessionValue<Action?> s_onChangeSession = new();

    public static event Action? OnChange
    {
        add => s_onChangeSession.Value += value;
        remove => s_onChangeSession.Value -= value;
    }

    /// <summary>Stores the room's statistics for every page and tells them.</summary>
    public static void Init(GameRoomData data)
    {
        // Stored before the event is raised, because the handlers get no argument and Display
        // reads info.
        info = data;
        s_onChangeSession.Value?.Invoke();
    }

    public void Display()
    {
        // With nothing stored, the whole page is left as it is, title included.
        if (info is not { } data)
        {
            return;
        }
        if (tf_title is not null)
        {
            var channels = ChannelData.GetInstance();
            tf_title.Content = channels.GetRoomInfoString(channels.str_channel);
        }
        SetValue(totalPlayGames, LocalizingManager.GetStr("ingame_roominfo_format_games", data.TotalPlayGames));
        SetValue(totalPlayers, LocalizingManager.GetStr("ingame_roominfo_format_players", data.TotalPlayers));
        SetValue(averagePotMoney, StringUtil.ParseMoney(data.AveragePotMoney));
        SetValue(maxPotMoney, StringUtil.ParseMoney(data.MaxPotMoney));
        // Blanked first, because the loop below fills only as many rows as there are games and
        // older hands would stay in the others.
        foreach (var row in list_recent)
        {
            row?.Init("", "");
        }
        int count = data.RecentGameLength;
        // Reads from the end of the record: with 7 games, rows 0 to 4 take games 6, 5, 4, 3 and 2;
        // with 2 games, rows 0 and 1 take games 1 and 0.
        for (int i = 0; i < count && i < list_recent.Count; i++)
        {
            if (data.RecentGame(count - 1 - i) is { } game && list_recent[i] is { } row)
            {
                // A game won by give-up passes -1, so its Hand value never reaches the row.
                int hand = game.IsGiveupWin ? -1 : game.Hand;
                row.Init(LocalizingManager.GetStr("ingame_roominfo_format_games", game.GameIdx), Playarea.HandToString(hand));
            }
        }
        for (int i = 0; i < list_line.Count; i++)
        {
            list_line[i]?.SetActive(i < count);
        }
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        var contents = Node.Find("contents");
        totalPlayGames = contents?.Find("totalPlayGames")?.GetComponent<Textpair>();
        totalPlayers = contents?.Find("totalPlayers")?.GetComponent<Textpair>();
        averagePotMoney = contents?.Find("averagePotMoney")?.GetComponent<Textpair>();
        maxPotMoney = contents?.Find("maxPotMoney")?.GetComponent<Textpair>();
        // Emptied so that another wake does not append a second set behind the first.
        list_recent.Clear();
        list_line.Clear();
        for (int i = 0; i < RECENT_ROWS; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            list_recent.Add(contents?.Find("recent" + n)?.GetComponent<Textpair>());
            list_line.Add(contents?.Find("spr_line" + n));
        }
        for (int i = 0; i < 4; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            if (contents?.Find("txt_line" + n)?.GetComponent<Text>() is { } line)
            {
                line.Content = LocalizingManager.GetStr("ingame_roominfo_line" + n);
            }
        }
        SetCaption(totalPlayGames, "ingame_roominfo_totalplaygames");
        SetCaption(totalPlayers, "ingame_roominfo_totalplayers");
        SetCaption(averagePotMoney, "ingame_roominfo_averagePotMoney");
        SetCaption(maxPotMoney, "ingame_roominfo_maxPotMoney");
    }

    protected override void OnShow()
    {
        _onChange ??= Display;
        s_onChangeSession.Value += _onChange;
        Display();
    }

    protected override void OnHide() => s_onChangeSession.Value -= _onChange;

    /// <summary>
    /// Writes only the value side of the pair, leaving the caption from OnWake in place.
    /// </summary>
    private static void SetValue(Textpair? row, string value)
    {
        if (row is not null)
        {
            row.value = value;
        }
    }

    private static void SetCaption(Textpair? row, string key)
    {
        if (row is not null)
        {
            row.text = LocalizingManager.GetStr(key);
        }
    }
}
