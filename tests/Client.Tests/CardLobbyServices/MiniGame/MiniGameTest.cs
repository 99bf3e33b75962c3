/*
 * Gives the mini-game tests a scripted server, a recorder of requested sounds and a player with
 * coins. The constructor installs all of it before a test enters the screen. A test then calls
 * Enter, may queue a reply with NextPlay, and calls Start, after which it measures time from the
 * first turn of the wheels.
 */
using Cardlume.Client.Tests.Core.Sound;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.MiniGame;

/// <summary>The mini-game screen against scripted replies: the day's info, plays, and helpers to enter and step.</summary>
public abstract class MiniGameTest : ShopTest
{
    /// <summary>
    /// R0, R1 and R2 hold three, four and five numbers, so each wheel needs a different ring. The
    /// prizes are keyed first by price and then by grade.
    /// </summary>
    protected const string Info =
        "ToC_ROULETTE_INFO|{\"rouletteInfo\":{\"isNewNumbers\":false,\"lottoNums\":\"1,3,5,8\","
        + "\"rouletteNums\":\"R0=3,4,5&R1=5,6,7,8&R2=8,9,0,1,2\","
        + "\"rouletteDatas\":{\"COIN:10000\":{\"G1\":1000000,\"G2\":100000,\"G3\":20000,\"G4\":2000},"
        + "\"RUBY:10\":{\"G1\":5000000,\"G2\":500000,\"G3\":90000,\"G4\":9000}}}}";

    protected readonly FakeSoundContent Sounds = new();
    protected readonly List<string> Heard = [];
    private readonly Queue<string> _plays = new();

    protected MiniGameTest()
    {
        SoundManager.Content = Sounds;
        Sounds.Asked = Heard.Add;
        Reply("ToS_ROULETTE_INFO", Info);
        // Evaluated at each request, so replies queued after construction are used in turn. With
        // none queued, the play gives grade G4 and 2,4,6,9, numbers that are all on the wheels.
        Reply("ToS_PLAY_ROULETTE", _ => _plays.Count > 0 ? _plays.Dequeue() : Play("G4", "2,4,6,9"));
        Player.coin = 1_000_000;
    }

    protected static RouletteManager Roulette => RouletteManager.GetInstance();

    protected static SceneMiniGame Screen =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneMiniGame.SceneName, includeInactive: true)!.GetComponent<SceneMiniGame>()!;

    protected static string Play(string grade, string numbers, string price = "COIN:10000") =>
        "ToC_PLAY_ROULETTE|{\"grade\":\"" + grade + "\",\"price\":\"" + price + "\",\"result\":\"success\",\"resultNumber\":\"" + numbers + "\"}";

    /// <summary>The next play replies with this text.</summary>
    protected void NextPlay(string reply) => _plays.Enqueue(reply);

    protected static bool ResultOpen => !PopMinigameResult.IsClosed();

    protected static PopMinigameResult Result => PopupManager.GetInstance()!.Get(PopMinigameResult.CLSS)!.GetComponent<PopMinigameResult>()!;

    protected static bool TodayInfoOpen => PopupManager.GetInstance()?.Get(PopMinigameTodayInfo.CLSS) is { ActiveInHierarchy: true };

    /// <summary>Shows the screen and steps until its info is shown; the today-info popup closed.</summary>
    protected SceneMiniGame Enter()
    {
        GameSceneManager.GetInstance()!.Go(SceneMiniGame.SceneName);
        Host.Step(4);
        // The popup opens only on the first visit of the day; closing it here gives each test the
        // same starting point.
        PopMinigameTodayInfo.Close();
        Host.Step(1);
        return Screen;
    }

    protected void Leave()
    {
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.Step(2);
    }

    /// <summary>Presses start and steps until the wheels start turning.</summary>
    protected void Start(SceneMiniGame screen)
    {
        screen.btn_start!.Press();
        // The wheels wait for the play's reply, so this steps until they turn, and seconds stepped
        // afterwards do not include that wait.
        Assert.True(Host.StepUntil(() => screen.IsShowingPlay, 30), "The play did not start.");
    }
}
