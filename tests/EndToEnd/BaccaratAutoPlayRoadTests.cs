using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The developer auto-play overlay at a Baccarat table of the stand-in's dealer: once the player has sat down and
/// switched it on, nobody touches the screen, and the overlay bets and confirms each round by itself.
/// </summary>
public sealed class BaccaratAutoPlayRoadTests : IDisposable
{
    private const string Lobby = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    private readonly Road _road = new();

    [Fact]
    public void The_overlay_bets_and_confirms_two_rounds_through_the_tables_own_buttons()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        Lobbied("CC/SideUI/tabs/tab_baccarat").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
        Lobbied("CC/panelBaccarat/tabs/tab_standard").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        _road.Host.Step(2);
        Lobbied("CC/panelBaccarat/list_standard").GetComponent<UIChannelListTable>()!.list_channel[0].GetComponent<BtnChannelTableR>()!.OnClickPlayNow();
        _road.StepUntil(() => Scenes.ActiveScene.Name == BCR_NL_GameManager.SceneName && !BCR_NL_GameManager.Instance.isLockGameEvent, "the table state");

        var game = BCR_NL_GameData.GetInstance();
        var players = BCR_NL_PlayerDataManager.GetInstance();
        // The server's bots take free seats at random as its rounds start, so one may take the seat tapped before the
        // server has the tap: the player then taps another free seat.
        int seat = 0;
        _road.StepUntil(() =>
        {
            if (seat != 0 && game.mySeatIndex == seat)
            {
                return true;
            }
            if (seat == 0 || players.GetData(seat) is not null)
            {
                seat = TapAFreeSeat(seat);
            }
            return false;
        }, "the seat");

        _road.StepUntil(() => Scenes.FindFirst<ButtonAI>() is not null, "the auto-play trigger");
        _road.Tap(pointer, Scenes.FindFirst<ButtonAI>()!.Node);
        _road.StepUntil(() => Scenes.FindFirst<AIBaccarat>()?._btnAuto is not null, "the overlay");
        _road.Tap(pointer, Scenes.FindFirst<AIBaccarat>()!._btnAuto!.Node);
        Assert.True(AIPlay.auto);

        var seats = BCR_NL_PlayerDataManager.GetInstance();
        int confirmed = 0;
        bool doneThisRound = false;
        _road.StepUntil(() =>
        {
            // A round counts once the server took the player's bet as confirmed while the round took bets.
            if (game.step == BaccaratGameStep.BETTING)
            {
                if (!doneThisRound && game.isBetDone && seats.GetMyData() is { } mine && mine.Betting.Values.Sum() > 0)
                {
                    doneThisRound = true;
                    confirmed++;
                }
            }
            else
            {
                doneThisRound = false;
            }
            return confirmed >= 2;
        }, "two rounds bet and confirmed by the overlay");
        Assert.Empty(_road.Host.Errors);
    }

    private static Node Lobbied(string path) => Scenes.FindNode(Lobby + path, includeInactive: true) ?? throw new InvalidOperationException("No lobby node " + path);

    // Taps the first seat whose sit-in button is drawn; with none drawn (the seats are being taken), taps nothing and
    // keeps the seat tapped before.
    private static int TapAFreeSeat(int tapped)
    {
        int seat = Enumerable.Range(1, 7).FirstOrDefault(n => Root().Find("UI/seat" + n + "/sitin/on")!.ActiveInHierarchy);
        if (seat == 0)
        {
            return tapped;
        }
        var sitIn = Root().Find("UI/seat" + seat + "/sitin/on")!;
        EventListenerCanvas.Get(sitIn).onClick!(sitIn);
        return seat;
    }

    private static Node Root() => Scenes.FindNode(BCR_NL_GameManager.SceneName, true) ?? throw new InvalidOperationException("No table scene.");

    public void Dispose()
    {
        AIPlay.auto = false;
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }
}
