/*
 * Walks from the card lobby into a screen through its button and back with Escape, comparing the
 * current scene name after each move. The two seconds of stepping give each scene change time to
 * finish before the name is read.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>The card lobby's settings, mini-game and jackpot buttons open their screens, whose back returns to the card lobby.</summary>
public sealed class LobbyReturnTests : ShopTest
{
    public LobbyReturnTests()
    {
        // Registered before a screen opens, so a request for roulette or jackpot info gets an
        // empty object as its answer.
        Reply("ToS_ROULETTE_INFO", "ToC_ROULETTE_INFO|{}");
        Reply("ToS_JACKPOT_INFO", "ToC_JACKPOT_INFO|{}");
    }

    [Theory]
    [InlineData("btn_setting", "SceneSetting")]
    [InlineData("btn_minigame", "SceneMiniGame")]
    [InlineData("btn_jackpot", "SceneJackpot")]
    public void A_card_lobby_button_opens_its_screen_and_back_returns_to_the_card_lobby(string button, string screen)
    {
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        Host.Step(3);
        var cardLobby = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName, includeInactive: true)!;

        Click(cardLobby.Find(button)!);
        Host.StepSeconds(2);
        Assert.Equal(screen, GameSceneManager.sceneName);
        // Hidden if present, so that Escape acts on the screen and not on this popup.
        PopupManager.GetInstance()!.Get(PopMinigameTodayInfo.CLSS)?.SetActive(false);
        Host.Step(2);

        Input.Tap(Key.Escape);
        Host.StepSeconds(2);

        Assert.Equal(SceneCardLobby.SceneName, GameSceneManager.sceneName);
    }
}
