namespace Cardlume.CardRooms;

/// <summary>The Baduki lounge room list: full betting before half betting at equal seeds, then fewer players first.</summary>
public sealed class SceneBadukiRoomList : CardRoomListScreen<BadukiRoomData>
{
    public const string SceneName = RoomListScreens.Baduki;
    public const string CreatePopupName = "pop_BadukiCreate";

    public static SceneBadukiRoomList? Current => GameSceneManager.GetInstance()?.Get(SceneName)?.GetComponent<SceneBadukiRoomList>();

    /// <summary>The game of the room list, its number in the room-list request: the game of the table whose lounge lists it (-1 without one).</summary>
    public static int Game => CardTables.OfRoomList(SceneName) is { } table ? (int)table.Game : -1;

    protected override int GameType => Game;

    protected override string TitleKey => "game_name_baduki";

    protected override string RuleColumnKey => "lounge_baduki_rule";

    protected override string CreatePopup => CreatePopupName;

    protected override List<BadukiRoomData> ManagerRooms() => LoungeGameManager.GetInstance()?.GetBadukiRoomList() ?? [];

    protected override List<string> Channels() => LoungeChannels.Of(GameType);

    protected override int SortTie(BadukiRoomData a, BadukiRoomData b)
    {
        int betting = SortBetting(a, b);
        return betting != 0 ? betting : SortPlayerCount(a, b);
    }

    /// <summary>A room with "F" in its options before one with "H" (and the reverse); otherwise equal.</summary>
    public static int SortBetting(CardRoomData a, CardRoomData b)
    {
        if (a.option.Contains('F') && b.option.Contains('H'))
        {
            return -1;
        }
        return a.option.Contains('H') && b.option.Contains('F') ? 1 : 0;
    }

    public static int SortPlayerCount(CardRoomData a, CardRoomData b) => SortLowPlayerCount(a, b);
}
