/*
 * Seats the player at a seven-card table, switches the overlay on with two taps and then only
 * steps the client. Message subscriptions write what the server reports into _seen, and the test
 * waits on that log instead of on the screen. The subscriptions are made after the table scene is
 * active and before the overlay is switched on, so its moves are recorded.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The developer auto-play overlay at a seven-card table of the stand-in's dealer: after the trigger and the auto
/// button, nobody touches the screen, and the overlay plays the player's hands by itself.
/// </summary>
public sealed class AutoPlayRoadTests : IDisposable
{
    private const string Channel = "POKER7_01";

    private readonly Road _road = new();
    /// <summary>
    /// Holds "bet" and "choice" for this player's own results and "end" for each finished hand.
    /// </summary>
    private readonly List<string> _seen = [];

    [Fact]
    public void The_overlay_plays_the_players_hands_through_the_tables_own_buttons()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        var auth = Road.Data.authData;
        _road.Server.Server.Store.Goods.SetGoods(auth.userId!, GoodsKind.Coin, 1_000_000);
        // The runner is fetched before the player enters, so the shortened pauses of 300 ms
        // already apply when the table starts.
        Assert.True(_road.Server.TableGames.TryGet(CardTableGames.Poker7, out var served));
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };
        Assert.NotNull(WebServerManager.GetInstance()!.EnterGame("CHANNEL", Channel, -1, ""));
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneInGamePoker.SCENE_NAME, "the table scene");
        string me = auth.userId!;
        var io = GameServerIO.GetInstance();
        io.Subscribe<GS2C_BETTING_RESULT>(MessageId.GS2C_BettingResult, result =>
        {
            // Results of the other seats arrive here too and must not count as the overlay's
            // moves.
            if (result.PlayerId == me)
            {
                _seen.Add("bet");
            }
        });
        io.Subscribe<GS2C_CHOICE_CARDS_RESULT>(MessageId.GS2C_ChoiceCardsResult, choice =>
        {
            if (choice.PlayerId == me)
            {
                _seen.Add("choice");
            }
        });
        io.Subscribe<GS2C_NOTI_GAME_END>(MessageId.GS2C_NotiGameEnd, _ => _seen.Add("end"));

        _road.StepUntil(() => Scenes.FindFirst<ButtonAI>() is not null, "the auto-play trigger");
        // The table's loading cover stands over everything until the entry has been answered.
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(SceneInGameBase.POP_LOADING) is not { ActiveInHierarchy: true }, "the table's entry");
        _road.Tap(pointer, Scenes.FindFirst<ButtonAI>()!.Node);
        _road.StepUntil(() => Scenes.FindFirst<AI7Poker>()?._btnAuto is not null, "the overlay");
        _road.Tap(pointer, Scenes.FindFirst<AI7Poker>()!._btnAuto!.Node);
        Assert.True(AIPlay.auto);

        // Two ends are required, so the overlay has to carry on from one hand into the next.
        _road.StepUntil(() => _seen.Count(e => e == "end") >= 2, "two hands played by the overlay");

        Assert.Contains("choice", _seen);
        Assert.Contains("bet", _seen);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose()
    {
        // This field is static, so it is cleared to keep a saved game from reaching the next test.
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }
}
