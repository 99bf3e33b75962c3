/*
 * Exercises the side bar and the game panels by clicking nodes found by path and stepping time.
 * What a click leads to is read from the label's scale, the music SoundManager was asked to load,
 * the stored settings or a replaced hook. A test that needs a certain panel from the start stores
 * the game tab before EnterLobby.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The side bar's tab labels and the game panels: their music, the Baccarat sub-tab and the ranking button.</summary>
public sealed class GamePanelTests : LobbyTest
{
    [Fact]
    public void A_new_tab_pops_its_label_out_holds_it_and_folds_it_away()
    {
        EnterLobby();
        var label = Find("CC/SideUI/tabs/tooltip/tip_blackjack");

        Click(Find("CC/SideUI/tabs/tab_blackjack"));
        // Rounded to one decimal, 1.03 and 1 are equal, so this only asks that the label is about
        // full size by now. The hold is checked to three decimals at 0.77 seconds, and by 1.27
        // seconds the label is folded and inactive.
        Host.StepSeconds(0.27);
        Assert.Equal(1.03f, label.LocalScale.X, 1);
        Host.StepSeconds(0.5);
        Assert.Equal(1f, label.LocalScale.X, 3);
        Assert.True(label.ActiveSelf);

        Host.StepSeconds(0.5);
        Assert.False(label.ActiveSelf);
        Assert.Equal(0f, label.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("tab_blackjack", "BgmLobbyBlackjack")]
    [InlineData("tab_baccarat", "BgmLobbyBaccart")]
    public void Each_panel_plays_its_own_lobby_music(string tab, string music)
    {
        EnterLobby();
        Host.Step(2);
        // The lobby starts on the slots music, so the later check can only pass if the click
        // changed it.
        Assert.Equal("BgmLobbySlots", SoundManager.GetInstance()._loading_bgm);

        Click(Find("CC/SideUI/tabs/" + tab));
        Host.Step(2);

        Assert.Equal(music, SoundManager.GetInstance()._loading_bgm);
    }

    [Fact]
    public void The_Baccarat_panel_opens_on_the_standard_list_storing_nothing_and_stores_a_change_at_once()
    {
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 2);
        EnterLobby();
        Host.Step(2);

        Assert.True(Shown("CC/panelBaccarat/list_standard"));
        Assert.False(Shown("CC/panelBaccarat/list_super6"));
        // Showing the standard list by default must not write the setting; only the click below
        // stores a value.
        Assert.False(StoredSettingsManager.HasKey(StoredSettingType.BRS_LOBBY_BCR_TAB));

        Click(Find("CC/panelBaccarat/tabs/tab_super6"));
        Assert.True(Shown("CC/panelBaccarat/list_super6"));
        Assert.Equal(1, StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_BCR_TAB));
    }

    [Fact]
    public void The_ranking_button_presets_the_ranking_screen_to_the_panels_game_behind_the_fade()
    {
        var preset = new List<(int, int, int)>();
        // The hook is replaced to catch the preset instead of opening the ranking screen.
        LobbyHooks.QuickOpenRanking = (game, tab, sub) => preset.Add((game, tab, sub));
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 1);
        EnterLobby();

        Click(Find("CC/panelBlackjack/btn_Ranking"));
        // The preset comes only during the fade, so the clock must run on before the list is read.
        // One entry shows that it was called once, with both the tab and the sub-tab at 0.
        Host.StepSeconds(0.3);

        Assert.Equal([(5, 0, 0)], preset);
    }
}
