using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Engine.Legacy;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The table's panel of win rates by made hand, best hand first, as the server reports them at the entry and at
/// every game's end. The row of the hand the player holds is coloured and scrolled into view. Rows are built
/// once, for the game of the table, and kept while the panel lives.
/// </summary>
public sealed class ViewWebPlayerInfo : Component
{
    public const string PATH = "02_prefab/Ingame/textpair_playerInfo";

    /// <summary>Rows shown at once; the scroll stops when the last row is in the last visible place.</summary>
    public const int VISIBLE_ROWS = 6;

    public const float SPRING_STRENGTH = 8f;

    /// <summary>The scroll view's local height when the first rows show.</summary>
    public const float SCROLL_HOME_Y = 50f;

    public static readonly Color32 COLOR_DEFAULT = new(200, 209, 232, 255);
    public static readonly Color32 COLOR_SELECT = new(82, 181, 218, 255);

    public static readonly string[] list_hand_poker =
    [
        "RoyalFlush", "StraightFlush", "FourOfAKind", "FullHouse", "Flush", "Mountain", "BackStraight", "Straight",
        "ThreeOfAKind", "TwoPair", "OnePair", "NoPair",
    ];

    public static readonly string[] list_hand_baduki =
    [
        "Golf", "Second", "Third", "Made5", "Made6", "Made7", "Made8", "Made9", "Made10", "Made11", "Made12", "Made13",
        "Base", "TwoBase", "Top",
    ];

    private static readonly SessionValue<Node?> s_template = new();

    private static readonly SessionValue<Action<int>?> s_onSelectSession = new();

    /// <summary>Raised with the player's own made hand.</summary>
    public static event Action<int>? OnSelect
    {
        add => s_onSelectSession.Value += value;
        remove => s_onSelectSession.Value -= value;
    }

    public Node? scrollView;
    public UIGrid? grid;
    public GameType game_type;

    /// <summary>The rows by hand name, in creation order.</summary>
    public readonly Dictionary<string, Textpair> list_textpair = new();

    private readonly List<string> _order = new();
    private Action<int>? _onSelect;
    private Action<GS2C_ENTER_GAME>? _onEnter;
    private Action<GS2C_NOTI_GAME_END>? _onEnd;
    private GameServerIO? _io;

    /// <summary>The player's own made hand is known.</summary>
    public static void SelectMade(int hand) => s_onSelectSession.Value?.Invoke(hand);

    /// <summary>The row names of a game: the seven-card poker hands, else the Baduki hands.</summary>
    public static string[] HandsOf(GameType gameType) => gameType == GameType.Poker7 ? list_hand_poker : list_hand_baduki;

    /// <summary>The hand's name at the table's game; empty at other games.</summary>
    public static string HandName(GameType gameType, int hand) => gameType switch
    {
        GameType.Baduki => ((BadukiHand)(ushort)hand).ToString(),
        GameType.Poker7 => ((Poker7Hand)(ushort)hand).ToString(),
        _ => "",
    };

    /// <summary>The scroll view's height that brings the row at the place into view.</summary>
    public static float ScrollY(int place, int rows, float cellHeight) =>
        cellHeight * Math.Max(0, Math.Min(place, rows - VISIBLE_ROWS)) + SCROLL_HOME_Y;

    /// <summary>The rows for the current game, unless they exist.</summary>
    public void InitSlots() => InitSlots(GameServerData.GetInstance().game_type);

    /// <summary>The rows for a game, unless they exist.</summary>
    public void InitSlots(GameType gameType)
    {
        if (list_textpair.Count > 0 || grid is null)
        {
            return;
        }
        game_type = gameType;
        s_template.Value ??= Resources.LoadTemplate(PATH);
        if (s_template.Value is null)
        {
            return;
        }
        foreach (string name in HandsOf(game_type))
        {
            var row = EngineObject.Instantiate(s_template.Value, grid.Node, false);
            row.Name = name;
            row.SetActive(true);
            if (row.GetComponent<Textpair>() is not { } pair)
            {
                continue;
            }
            pair.Init(Caption(name), "0%");
            pair.SetColor(COLOR_DEFAULT);
            list_textpair[name] = pair;
            _order.Add(name);
        }
        grid.Reposition();
    }

    /// <summary>Destroys every row.</summary>
    public void RemoveAllSlot()
    {
        foreach (var pair in list_textpair.Values)
        {
            if (pair.IsLive())
            {
                EngineObject.Destroy(pair.Node);
            }
        }
        list_textpair.Clear();
        _order.Clear();
    }

    /// <summary>The server's rates; a hand without a row is ignored.</summary>
    public void SetRates(IReadOnlyList<(string Hand, string Rate)> rates)
    {
        ArgumentNullException.ThrowIfNull(rates);
        foreach (var (hand, rate) in rates)
        {
            if (list_textpair.TryGetValue(hand, out var row))
            {
                row.value = rate + "%";
            }
        }
        grid?.Reposition();
    }

    /// <summary>Colours the row of the hand (the last row for a hand without one) and scrolls it into view.</summary>
    public void Select(int hand)
    {
        string name = HandName(game_type, hand);
        int place = _order.IndexOf(name);
        if (place < 0)
        {
            place = _order.Count - 1;
        }
        for (int i = 0; i < _order.Count; i++)
        {
            list_textpair[_order[i]].SetColor(i == place ? COLOR_SELECT : COLOR_DEFAULT);
        }
        if (scrollView is not null && grid is not null)
        {
            var at = scrollView.LocalPosition;
            SpringPanel.Begin(scrollView, new Vector3(at.X, ScrollY(place, _order.Count, grid.CellHeight), at.Z), SPRING_STRENGTH);
        }
    }

    protected override void OnWake()
    {
        scrollView = Node.Find("scrollView");
        grid = scrollView?.Find("grid")?.GetComponent<UIGrid>();
    }

    protected override void OnShow()
    {
        _onSelect ??= Select;
        _onEnter ??= OnEnterGame;
        _onEnd ??= OnGameEnd;
        s_onSelectSession.Value -= _onSelect;
        s_onSelectSession.Value += _onSelect;
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_EnterGame, _onEnter);
        _io.Subscribe(MessageId.GS2C_NotiGameEnd, _onEnd);
        InitSlots();
    }

    protected override void OnHide()
    {
        s_onSelectSession.Value -= _onSelect;
        if (_io.IsLive())
        {
            _io!.Unsubscribe(MessageId.GS2C_EnterGame, _onEnter!);
            _io.Unsubscribe(MessageId.GS2C_NotiGameEnd, _onEnd!);
        }
        _io = null;
    }

    private void OnEnterGame(GS2C_ENTER_GAME message)
    {
        // The panel may have been shown before the table knew its game: rows of another game are rebuilt.
        var gameType = message.GameRoomInfo is { } room ? (GameType)room.GameType : GameServerData.GetInstance().game_type;
        if (list_textpair.Count > 0 && gameType != game_type)
        {
            RemoveAllSlot();
        }
        InitSlots(gameType);
        var rates = new List<(string, string)>(message.WinHandRatesLength);
        for (int i = 0; i < message.WinHandRatesLength; i++)
        {
            if (message.WinHandRates(i) is { } info)
            {
                rates.Add((info.Hand ?? "", info.Rate ?? ""));
            }
        }
        SetRates(rates);
    }

    private void OnGameEnd(GS2C_NOTI_GAME_END message)
    {
        var rates = new List<(string, string)>(message.WinHandRatesLength);
        for (int i = 0; i < message.WinHandRatesLength; i++)
        {
            if (message.WinHandRates(i) is { } info)
            {
                rates.Add((info.Hand ?? "", info.Rate ?? ""));
            }
        }
        SetRates(rates);
    }

    private string Caption(string name) => game_type switch
    {
        GameType.Poker7 when Enum.TryParse<Poker7Hand>(name, out var poker) => Playarea.HandToString(poker),
        GameType.Baduki when Enum.TryParse<BadukiHand>(name, out var baduki) => Playarea.HandToString(baduki),
        _ => "",
    };
}
