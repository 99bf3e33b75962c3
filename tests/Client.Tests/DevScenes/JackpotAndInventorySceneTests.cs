/*
 * Covers two scenes: one that fabricates a game end with a jackpot, and an inbox panel with a
 * developer sign-in. For the first, the tests press numbered buttons and count lit seat icons and
 * the open popup, and they also inspect the fabricated message itself. For the second, they change
 * the panel's fields and follow how many controls it draws in each state.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The jackpot scene's fabricated game end, and the inbox panel's developer sign-in.</summary>
public sealed class JackpotAndInventorySceneTests : LobbyTest
{
    public JackpotAndInventorySceneTests() => SlotDeveloperMode.IsOn = true;

    private TestJackpot LoadJackpot()
    {
        Host.LoadScene(TestJackpot.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestJackpot>()!;
    }

    /// <summary>
    /// Every icon found is counted by its marker, so an icon that exists but is unlit adds nothing.
    /// </summary>
    private static int IconsShown() => Scenes.FindAll<IconJackpot>().Count(icon => icon.marker!.ActiveSelf);

    /// <summary>
    /// The pattern covers both cases of a closed popup: one that was never created, where Get gives
    /// null, and one that exists but is inactive.
    /// </summary>
    private static bool PopupShown() => PopupManager.GetInstance()!.Get(PopResultJackpot.TEMPLATE) is { ActiveInHierarchy: true };

    [Fact]
    public void A_fabricated_game_end_opens_the_jackpot_popup_and_lights_both_players_seats_and_the_reset_clears_them()
    {
        var scene = LoadJackpot();
        // The reset is pressed first on a fresh scene, where it has nothing to clear and must show
        // nothing.
        scene.OnButton(6);
        Host.Step();
        Assert.Equal(0, IconsShown());
        Assert.False(PopupShown());

        scene.OnButton(5);
        Host.Step(2);
        Assert.Equal(2, IconsShown());
        Assert.True(PopupShown());

        scene.OnButton(6);
        Host.Step(2);
        Assert.Equal(0, IconsShown());
        Assert.False(PopupShown());
    }

    [Fact]
    public void The_fabricated_game_end_seats_two_players_at_two_seats_with_one_jackpot()
    {
        var end = TestJackpot.GameEnd();

        Assert.Equal(2, end.PlayerInfosLength);
        var first = end.PlayerInfos(0)!.Value;
        var second = end.PlayerInfos(1)!.Value;
        // Seats must differ for two icons to light, while both players carry the same jackpot
        // amount.
        Assert.NotEqual(first.TableIdx, second.TableIdx);
        Assert.Equal(first.JackpotMoney, second.JackpotMoney);
        Assert.InRange(first.JackpotMoney, 10_000, 10_000_000_000_000);
        // The first player is listed as the winner and the second under Seconds, so the ids in
        // those lists must match the player records.
        Assert.Equal(end.Winners(0), first.PlayerId);
        Assert.Equal(end.Seconds(0), second.PlayerId);
    }

    [Fact]
    public void The_inbox_panel_signs_in_only_with_an_id_and_then_offers_its_three_controls()
    {
        Host.LoadScene(TestInventory.SceneName);
        Host.Step(2);
        var panel = Scenes.FindFirst<TestInventory>()!;
        Assert.Equal("5555", panel.player_id);
        Assert.Equal(2, DevGui.ControlCount);

        // An empty id must leave the user id empty; 77 becomes dev:77.
        panel.player_id = "";
        panel.Auth();
        Assert.Equal("", WebServerManager.GetInstance()!.IdpUserId);
        panel.player_id = "77";
        panel.Auth();
        Assert.Equal("dev:77", WebServerManager.GetInstance()!.IdpUserId);
        Host.Step(10);

        // The token is written straight into the store to put the panel in its signed-in state. It
        // then draws four controls in place of two, and hiding takes one away.
        WebServerData.GetInstance().authData.accessToken = "token";
        Host.Step();
        Assert.Equal(4, DevGui.ControlCount);
        panel.isHide = true;
        Host.Step();
        Assert.Equal(3, DevGui.ControlCount);
    }
}
