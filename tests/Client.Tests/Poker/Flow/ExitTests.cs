/*
 * Drives the ways out of the table: the exit button, the back key, the server's exit message and
 * the room move. The constructor enters the table before each test, because xUnit builds a new
 * instance per test, and the tests then press or deliver something. They read the outcome from the
 * text form of the sent messages or from the active scene. Dispose also resets the web server
 * settings, which the lobby test changes.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>Leaving the table: the exit button and the back key reserve or cancel, the server's answer leaves.</summary>
public sealed class ExitTests : IDisposable
{
    private readonly PokerTable _table = new();

    public ExitTests() => TableSteps.Enter(_table);

    public void Dispose()
    {
        _table.Dispose();
        WebServerSettings.Reset();
    }

    /// <summary>
    /// The list accumulates across calls: the second check in the back key test still holds the
    /// first message, so expectations name all that was sent so far.
    /// </summary>
    private List<string> SentTexts() => _table.TakeSent().Select(m => PokerTable.Describe(m.Id, m.Body)).ToList();

    private void PressBack()
    {
        _table.Input.Tap(Key.Escape);
        _table.Host.Step(2);
    }

    [Fact]
    public void The_back_key_reserves_the_exit_and_after_the_servers_word_cancels_it()
    {
        PressBack();
        // A second press before the server has answered sends nothing, unlike the exit button,
        // whose second click repeats the request.
        PressBack();
        Assert.Equal(["action ExitGame"], SentTexts());

        // The WaitExit bit in the player's state is the server's confirmation; from here a press
        // means cancel.
        _table.Deliver(ChangeInfo(PokerTable.T0, 0, 0, Seated.Bot1, (PokerTable.Me, (uint)(PlayerState.Play | PlayerState.WaitExit))));
        _table.StepSeconds(1);
        PressBack();

        Assert.Equal(["action ExitGame", "action CancelExitGame"], SentTexts());
        var exit = _table.Host.Get("SceneInGamePoker/BG_UI/autoAlign/btn_exit");
        Assert.True(exit.Find("off")!.ActiveSelf);
        Assert.False(PopupManager.GetInstance()!.IsReady("pop_common"));
    }

    [Fact]
    public void The_exit_button_asks_to_leave_again_until_the_server_has_reserved_it()
    {
        var exit = _table.Host.Get("SceneInGamePoker/BG_UI/autoAlign/btn_exit");

        _table.Click(exit);
        _table.StepSeconds(1);
        _table.Click(exit);

        Assert.Equal(["action ExitGame", "action ExitGame"], SentTexts());
    }

    [Fact]
    public void The_players_own_exit_goes_to_the_lobby_once_the_lobby_data_has_come()
    {
        using var web = new InstantWebReplies();
        WebServerSettings.HelloUrl = "http://127.0.0.1:9/api/";
        WebServerData.GetInstance().helloData.gameUrl = "http://127.0.0.1:9/api/";
        WebServerIO.GetInstance();

        _table.Deliver(PlayerExit(PokerTable.T0, PokerTable.Me, (uint)PlayerState.Exit));
        _table.Host.StepUntil(() => Scenes.ActiveScene?.Name == SceneInGameBase.SCENE_LOBBY, 30);

        Assert.Equal(["ToS_LOBBY"], web.Posted);
        Assert.Equal(SceneInGameBase.SCENE_LOBBY, Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void A_folded_player_may_move_rooms_before_the_hand_ends()
    {
        var move = _table.Host.Get("SceneInGamePoker/BG_UI/autoAlign/btn_move").GetComponent<BtnMove>()!;
        _table.Deliver(TableSteps.GameStartMessage());
        _table.Settle();
        Assert.False(move.isEnable);

        // Raising the fold locally for seat 0 sends no message, so the room move is the only one
        // expected.
        ViewBet.RaiseBetting(0, BettingType.Die);
        _table.Click(move.spr_btn!.Node);

        Assert.Equal(["action MoveRoom"], SentTexts());
    }
}
