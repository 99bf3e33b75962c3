namespace Cardlume.Baccarat;

/// <summary>
/// The developer scenes of the Baccarat table, each a table component (or a few) with a driver that fabricates the
/// records the server would send, and a panel of buttons. They are registered only in developer mode, and nothing
/// in the program loads them: a developer opens one by its scene name.
/// </summary>
public static class BaccaratDevScenes
{
    public const string Scoreboard = "TestBaccaratNL_Scoreboard";
    public const string ScoreboardSecond = "TestBaccaratNL_Scoreboard2";
    public const string RoomList = "TestBCR_NL_UIRoomList";
    public const string BetArea = "TestBaccaratNL_BetArea";
    public const string Card = "TestBaccaratNL_Card";
    public const string Coin = "TestBaccaratNL_Coin";
    public const string Emoti = "TestBaccaratNL_Emoti";
    public const string PlayerInfo = "TestBaccaratNL_PlayerInfo";

    private static readonly EngineValue<bool> s_developerModeEngine = new();

    /// <summary>Whether the client runs in developer mode; off in the program (and after every engine reset), so the scenes are not registered.</summary>
    public static bool DeveloperMode
    {
        get => s_developerModeEngine.Value;
        set => s_developerModeEngine.Value = value;
    }

    /// <summary>Registers the eight developer scenes.</summary>
    public static void Register(ClientRegistry registry)
    {
        registry.Scene(Scoreboard, () => DevSceneLayouts.Scoreboard<TestBaccaratNL_ScoreboardFirst>(Scoreboard, "btns", 6));
        registry.Scene(ScoreboardSecond, () => DevSceneLayouts.Scoreboard<TestBaccaratNL_Scoreboard>(ScoreboardSecond, "grid", 7));
        registry.Scene(RoomList, DevSceneLayouts.RoomList);
        registry.Scene(BetArea, DevSceneLayouts.BetArea);
        registry.Scene(Card, DevSceneLayouts.Card);
        registry.Scene(Coin, DevSceneLayouts.Coin);
        registry.Scene(Emoti, DevSceneLayouts.Emoti);
        registry.Scene(PlayerInfo, DevSceneLayouts.PlayerInfo);
    }
}
