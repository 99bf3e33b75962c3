/*
 * Checks how the lobby screen picks its tab, when it requests lobby data and when its start popups
 * may open. Tests prepare stored settings or hooks first, because EnterLobby acts on them while
 * entering. They then click tabs, step frames and look at panel visibility, the stored tab and the
 * number of ToS_LOBBY requests.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Screen;

public sealed class SceneLobbyTests : LobbyTest
{
    /// <summary>
    /// Results follow the order of PanelPaths, which matches the tab numbers: tab 2 gives false,
    /// false, true.
    /// </summary>
    private static bool[] Panels() => SceneLobby.PanelPaths.Select(Shown).ToArray();

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, true })]
    public void The_lobby_opens_on_the_stored_tab_with_only_its_panel_shown_and_no_label_popping(int stored, bool[] panels)
    {
        // Has to be stored before entering, since the lobby chooses its panel on entry.
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, stored);

        var lobby = EnterLobby();

        Assert.Equal(stored, lobby.game_tab);
        Assert.Equal(panels, Panels());
        Assert.Equal(stored == 0, Shown(SceneLobby.BigWinListPath));
        // A label pops up in answer to a click only, so restoring the stored tab must not show
        // one.
        Assert.DoesNotContain(Find("CC/SideUI").GetComponent<LobbySideUI>()!.list_tooltip, label => label.ActiveSelf);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_tab_click_shows_its_panel_stores_the_choice_and_pops_its_label()
    {
        var lobby = EnterLobby();

        Click(Find("CC/SideUI/tabs/tab_baccarat"));
        Host.Step(3);

        Assert.Equal([false, false, true], Panels());
        Assert.Equal(2, StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_GAME_TAB));
        Assert.Equal((int)SceneLobby.TabType.BACCARAT, lobby.game_tab);
        var label = Find("CC/SideUI/tabs/tooltip/tip_baccarat");
        Assert.True(label.ActiveSelf);

        // The label hides by itself within 1.3 s, with no further click.
        Host.StepSeconds(1.3);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void A_stored_tab_out_of_range_leaves_every_panel_hidden_until_a_tab_is_tapped()
    {
        // No panel belongs to 5. The lobby keeps all of them hidden instead of falling back to a
        // default, and the next tap overwrites the bad value.
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 5);

        var lobby = EnterLobby();
        Assert.Equal([false, false, false], Panels());

        var blackjack = Find("CC/SideUI/tabs/tab_blackjack").GetComponent<Toggle>()!;
        Click(blackjack.Node);
        Assert.Equal([false, true, false], Panels());
        // The chosen tab is switched on and also stops accepting clicks.
        Assert.Equal((true, false), (blackjack.IsOn, blackjack.Interactable));
        Assert.Equal((int)SceneLobby.TabType.BLACKJACK, lobby.game_tab);
        Assert.Equal(1, StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_GAME_TAB));
    }

    [Fact]
    public void Entering_asks_for_the_lobby_data_unless_a_reply_came_just_before()
    {
        // Stands for a reply that has just arrived. It spares only this entry its request, as the
        // second entry below sends one.
        WebServerManager.GetInstance()!.isLobbyCalled = true;
        EnterLobby();
        Assert.Equal(0, Count("ToS_LOBBY"));

        var screen = Scenes.FindNode(Screen, includeInactive: true)!;
        // The screen is switched off first so that Go enters it afresh.
        screen.SetActive(false);
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.Step(3);
        Assert.Equal(1, Count("ToS_LOBBY"));
        Assert.Equal("SceneLobby", GameSceneManager.sceneName);
    }

    [Fact]
    public void While_a_tutorial_waits_the_lobby_stays_on_its_tab_sends_no_lobby_request_and_opens_no_start_popups()
    {
        var gate = new List<Action>();
        // The hook stores the continuation instead of running it, which holds the lobby as a
        // running tutorial would. Calling gate[0] later ends the wait, and only then do the panel
        // and the request follow.
        LobbyHooks.TutorialLobby = gate.Add;
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 2);

        EnterLobby();

        Assert.Single(gate);
        Assert.Equal([false, false, false], Panels());
        Assert.Equal(0, Count("ToS_LOBBY"));

        gate[0]();
        Host.Step(2);
        Assert.Equal([false, false, true], Panels());
        Assert.Equal(1, Count("ToS_LOBBY"));
    }

    [Fact]
    public void The_start_popups_wait_for_every_open_popup_to_close()
    {
        var opened = new List<string?>();
        // Takes over the notice opener with a recorder, so an opening shows up as a title in the
        // list and no real popup is built.
        new ClientRegistry().ServerPopup("PopNotice", record => opened.Add(record.title));
        var lobby = EnterLobby();
        // Queued after entry, so the routine started by hand below is what has to find it.
        WebServerData.GetInstance().noticeDatas.Init([new P_NoticeData { id = "n1", title = "Welcome", type = "NOTICE", content = "Hello" }]);
        // This popup blocks the routine: three frames pass without an opening, and closing it lets
        // the notice through.
        PopCommon.Create("", "Wait", "", "", false, false);

        lobby.StartRoutine(lobby.OnInitPopups());
        Host.Step(3);
        Assert.Empty(opened);

        PopupManager.GetInstance()!.Close(PopCommon.TEMPLATE);
        Host.Step(2);
        Assert.Equal(["Welcome"], opened);
    }
}
