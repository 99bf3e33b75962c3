/*
 * Each test signs in on its own Road, goes straight to the card lobby scene and compares what the
 * screen shows with JackpotHistory, so the expected values follow that data.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Content;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>The card lobby's jackpot history against the stand-in server: the button opens it and it lists the server's wins.</summary>
public sealed class JackpotRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_card_lobbys_ticker_shows_the_pot_the_server_keeps()
    {
        _road.SignIn();
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);

        string pot = StringUtil.GetComma(JackpotHistory.Pot);
        // Until the ticker and its label exist the chain gives null, which differs from the pot's
        // text, so the wait simply goes on.
        _road.StepUntil(() => Scenes.FindFirst<ViewJackpot>()?.tf_pot?.Content == pot, "the ticker showing the server's pot");
    }

    [Fact]
    public void The_jackpot_button_opens_the_history_of_the_servers_wins_and_the_filter_narrows_it()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        _road.Host.Step(3);

        _road.Tap(pointer, Scenes.FindFirst<SceneCardLobby>()!.btn_jackpot!.Node);
        _road.StepUntil(() => GameSceneManager.sceneName == SceneJackpot.SceneName && SceneJackpot.info is not null, "the jackpot history");
        var screen = Scenes.FindFirst<SceneJackpot>()!;
        _road.StepUntil(() => !SceneTransition.GetInstance().Node.ActiveSelf, "the fade into the history over");

        // Reads the rows afresh on each call and skips inactive ones, so it serves both before and
        // after filtering; the comparisons also check order.
        string[] Shown() => [.. screen.list.Where(static row => row.Node.ActiveSelf).Select(static row => row.data!.winNicks!)];
        Assert.Equal(JackpotHistory.Top.Select(static w => w.Winners), Shown());

        _road.Tap(pointer, screen.filter!.list[2].Node);

        // Nothing waits after the tap, so the list must already be narrowed when Tap returns.
        Assert.Equal(JackpotHistory.Top.Where(static w => w.GameType == 1).Select(static w => w.Winners), Shown());
    }
}
