/*
 * Enters the lobby, switches to a game tab and checks by raycast that the pointer reaches the door
 * there, then clicks it. The click must change the current scene name, show the card lobby's node
 * and switch off the lobby's main screen.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Lobby.Buttons;

/// <summary>The lobby's door to the card games: drawn and uncovered above the game tabs whichever tab shows, it opens the card lobby.</summary>
public sealed class CardsDoorTests : LobbyTest
{
    [Theory]
    [InlineData("tab_slot")]
    [InlineData("tab_blackjack")]
    [InlineData("tab_baccarat")]
    public void On_every_game_tab_the_door_is_drawn_and_opens_the_card_lobby(string tab)
    {
        EnterLobby();
        Click(Find("CC/SideUI/tabs/" + tab));
        Host.StepSeconds(1);
        var door = Find("CC/SideUI/" + BtnLobbyCards.ButtonName);
        // The ray may stop at a part inside the door, so a hit on a child counts as well as one on
        // the door itself.
        var hit = CanvasSystem.Raycast(door.Rect.GetWorldRect().Center)?.Node;
        Assert.True(hit == door || hit?.IsChildOf(door) == true, "nothing lies over the door");

        Click(door);
        Host.StepSeconds(2);

        Assert.Equal(SceneCardLobby.SceneName, GameSceneManager.sceneName);
        Assert.True(Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName, includeInactive: true)?.ActiveInHierarchy, "the card lobby shows");
        Assert.False(Scenes.FindNode(Screen, includeInactive: true)!.ActiveSelf, "the casino lobby's main screen gave way");
    }
}
