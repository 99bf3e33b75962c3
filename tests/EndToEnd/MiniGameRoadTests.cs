/*
 * Drives one roulette game through the client's screens and compares the server store's balances
 * before and after it. The steps depend on each other: the day's info must have loaded and the
 * first-visit popup must be closed before start is pressed, and the balances are compared only
 * once the result popup is open.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.LocalServer.Store;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's roulette against the stand-in server: the mini-game button opens the screen with the day's
/// info and a price, start plays, and the price and the prize the server paid match the result shown.
/// </summary>
public sealed class MiniGameRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_player_opens_the_mini_game_from_the_card_lobby_and_plays_one_roulette_game()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        _road.Host.Step(3);
        var userId = Road.Data.authData.userId!;
        var store = _road.Server.Server.Store;
        // Both balances are read before the screen opens, so the later differences cover the whole
        // visit.
        long coins = store.Goods.GetGoods(userId, GoodsKind.Coin);
        long chips = store.Goods.GetGoods(userId, GoodsKind.Chip);

        _road.Tap(pointer, Scenes.FindFirst<SceneCardLobby>()!.btn_minigame!.Node);
        // The scene's name can change before the day's info has arrived, so both are awaited.
        _road.StepUntil(() => GameSceneManager.sceneName == SceneMiniGame.SceneName && RouletteManager.GetInstance().isSuccess, "the mini-game with the day's info");
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopMinigameTodayInfo.CLSS) is { ActiveInHierarchy: true }, "the day's first visit popup");
        PopMinigameTodayInfo.Close();
        _road.Host.Step(2);
        var screen = Scenes.FindFirst<SceneMiniGame>()!;
        Assert.True(screen.fx_start!.ActiveSelf);

        screen.btn_start!.Press();
        _road.StepUntil(() => !PopMinigameResult.IsClosed(), "the roulette's result");

        var roulette = RouletteManager.GetInstance();
        // The price is text that serves twice: parsed, it gives the coins charged, and unparsed,
        // it is the key to that price's prizes.
        var price = roulette.str_price;
        var amount = MoneyData.Parse(price)!.value;
        var grade = Scenes.FindFirst<PopMinigameResult>()!.tf_grade!.Content;
        Assert.Equal(coins - amount, store.Goods.GetGoods(userId, GoodsKind.Coin));
        long won = store.Goods.GetGoods(userId, GoodsKind.Chip) - chips;
        // The draw is not prescribed, so the test accepts any prize listed for the price: 500
        // chips before and 800 after mean a prize of 300, which must be in the list.
        Assert.Contains(won, roulette.dic_datas[price].Values);
        Assert.Equal(store.Goods.GetGoods(userId, GoodsKind.Coin), Road.Data.playerData.coin);
        Assert.NotEmpty(grade);
        Assert.Equal(4, screen.list_roulette.Count(static w => w.IsSelected));
    }
}
