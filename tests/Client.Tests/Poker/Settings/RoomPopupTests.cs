/*
 * Exercises the room popup through real pointer clicks on a dealt Baduki table, whose Rig is the
 * underlying PokerTable. Most tests open the popup with its button, wait out the slide, pick a
 * page and compare its widgets with the stored or shared state behind them. That state sits in
 * singletons and static members such as GameServerData, SoundManager, KeyValueStore and
 * PopupBase.OnOpen, so tests set the values they depend on before the page opens. The room page is
 * fed separately, by a FlatBuffers record handed to UIRoomInfo.Init.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.CardLobbyServices;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Settings;

/// <summary>
/// The room popup of the card tables on the table rig: its button, the slide and the touch outside, the room
/// information page and the settings page with its switches, lists and confirmations.
/// </summary>
public sealed class RoomPopupTests
{
    /// <summary>
    /// Looks the popup up by its template name on each call, so it is meant to be used only after
    /// the button has opened it.
    /// </summary>
    private static PopRoomInfo Popup() => PopupManager.GetInstance()!.Get(PopRoomInfo.TEMPLATE)!.GetComponent<PopRoomInfo>()!;

    /// <summary>
    /// The path starts at the scene root's own name, so the lookup does not depend on which table
    /// scene is loaded.
    /// </summary>
    private static BtnRoomInfo Button(PokerTable rig) =>
        rig.Host.Get(rig.Base.Node.Name + "/BG_UI/autoAlign/btn_roomInfo").GetComponent<BtnRoomInfo>()!;

    /// <summary>
    /// The order matters: the popup is fetched only once the click has opened it and the slide has
    /// had time to end, and the last frame lets the chosen tab take effect before Page looks for
    /// it.
    /// </summary>
    private static PopRoomInfo OpenSettings(PokerTable rig)
    {
        rig.Click(Button(rig).Node);
        rig.StepSeconds(PopRoomInfo.SLIDE + 0.1);
        var popup = Popup();
        popup.SelectTab(2);
        rig.Host.Step();
        return popup;
    }

    private static UIInGameSetting Page(PopRoomInfo popup) => popup.Node.GetComponentInChildren<UIInGameSetting>()!;

    [Fact]
    public void The_button_slides_the_popup_in_and_stays_unusable_until_a_touch_outside_has_slid_it_out()
    {
        using var table = new BadukiTable();
        table.Deal();
        var button = Button(table.Rig);

        table.Click(button.Node);
        table.Rig.StepSeconds(PopRoomInfo.SLIDE + 0.1);
        var popup = Popup();
        Assert.Equal(PopRoomInfo.State.OPEN, popup.state);
        Assert.Equal(PopRoomInfo.X_INIT, popup.go!.LocalPosition.X, 2);
        Assert.False(button.isActive);

        // A touch on the player's own seat, outside the popup.
        table.Click(table.Rig.Seat(0).Node.Find("go/panel_bg/spr_panel")!);
        // The slide out takes as long as the slide in; only after it are the popup expected to be
        // hidden and the button usable again.
        table.Rig.StepSeconds(PopRoomInfo.SLIDE + 0.1);

        Assert.False(popup.Node.ActiveSelf);
        Assert.True(button.isActive);
    }

    [Theory]
    [InlineData(GameType.Baduki, true, true, false)]
    [InlineData(GameType.Poker7, false, true, false)]
    [InlineData(GameType.Holdem, false, false, true)]
    public void The_settings_page_offers_the_switches_of_the_tables_game(GameType game, bool cutting, bool hidden, bool background)
    {
        using var table = new BadukiTable();
        table.Deal();
        // The scene stays the Baduki one in each case; only the game type changes, and it does so
        // before the page is first opened.
        GameServerData.GetInstance().game_type = game;

        var page = Page(OpenSettings(table.Rig));

        Assert.Equal(cutting, page.toggle_cutting!.Node.ActiveSelf);
        Assert.Equal(hidden, page.toggle_hidden!.Node.ActiveSelf);
        Assert.Equal(background, page.backgroundSetting!.ActiveSelf);
    }

    [Fact]
    public void Switching_the_hidden_card_mode_off_stores_it_for_the_table_and_confirms_it_once()
    {
        using var table = new BadukiTable();
        table.Deal();
        // A value left in the store would decide the switch's starting position. Without one the
        // mode is on, so a single click turns it off.
        KeyValueStore.Default.DeleteKey(SceneInGameBaduki.HIDDEN_KEY);
        var page = Page(OpenSettings(table.Rig));
        int opened = 0;
        // Only popups carrying a PopToast count, so the settings popup or any other kind cannot
        // disturb the expected 1.
        Action<Node> onOpen = node => opened += node.GetComponent<PopToast>() is null ? 0 : 1;
        PopupBase.OnOpen += onOpen;
        try
        {
            table.Click(page.toggle_hidden!.Node);
            table.Rig.Host.Step(2);
        }
        finally
        {
            // OnOpen is static and would keep calling this handler in later tests, so it is
            // removed even when the click throws.
            PopupBase.OnOpen -= onOpen;
        }
        var toast = PopupManager.GetInstance()!.Get(PopToast.TEMPLATE)!.GetComponent<PopToast>()!;

        // The fallback is 1, so a 0 can only come from a value the click really stored.
        Assert.Equal(0, KeyValueStore.Default.GetInt(SceneInGameBaduki.HIDDEN_KEY, 1));
        Assert.False(page.toggle_hidden.GetValue());
        Assert.Equal(1, opened);
        Assert.Contains(UIInGameSettingToast.ToastText("ingame_setting_hidden", false), toast.oneline);
        // The toast was compared with ToastText's own output, so this checks separately that the
        // output holds the "off" wording.
        Assert.Contains(LocalizingManager.GetStr("ingame_setting_hidden_off"), UIInGameSettingToast.ToastText("ingame_setting_hidden", false));
        KeyValueStore.Default.DeleteKey(SceneInGameBaduki.HIDDEN_KEY);
    }

    [Fact]
    public void Turning_voices_off_greys_the_voice_list_and_it_takes_no_touch_until_they_are_on_again()
    {
        using var table = new BadukiTable();
        table.Deal();
        // Voices start on, so that the first click below turns them off.
        SoundManager.GetInstance().isEnableVoice = true;
        var page = Page(OpenSettings(table.Rig));

        table.Click(page.toggle_voice!.Node);
        Assert.False(SoundManager.GetInstance().isEnableVoice);
        Assert.Equal(UIInGameSetting.ALPHA_OFF, page.widget_voice!.Alpha);
        // The same click is made while the list is greyed and again once voices are back; only the
        // second may expand it.
        table.Click(page.select_voice!.Node);
        Assert.False(page.select_voice.IsExpanded);

        table.Click(page.toggle_voice.Node);
        Assert.Equal(1f, page.widget_voice.Alpha);
        table.Click(page.select_voice.Node);
        Assert.True(page.select_voice.IsExpanded);
    }

    [Fact]
    public void An_emoticon_type_other_than_the_two_names_nothing_in_its_confirmation()
    {
        // No table is built here, so the test resets the strings itself, as PokerTable's
        // constructor does for the others.
        LocalizingManager.Reset();
        string title = LocalizingManager.GetStr("ingame_setting_emoti");
        Assert.Equal(StringUtilKR.ReplaceJosa(LocalizingManager.GetStr("ingame_setting_msg", title, "")), UIInGameSettingToast.EmoticonTypeText(5));
        // Type 1 does have a name, so its text must differ from the one with an empty name.
        Assert.NotEqual(UIInGameSettingToast.EmoticonTypeText(5), UIInGameSettingToast.EmoticonTypeText(1));
    }

    private static GameRoomData Stats(params (int Game, bool GiveUp, BadukiHand Hand)[] recent)
    {
        var b = new FlatBufferBuilder(256);
        // FlatBuffers cannot build one table inside another, so the game entries, and then their
        // vector, are finished before the root table is started.
        var games = Array.ConvertAll(recent, r => RecentGameData.CreateRecentGameData(b, r.Game, r.GiveUp, (int)r.Hand));
        var root = GameRoomData.CreateGameRoomData(b, 12, 30, 4000, 9000, GameRoomData.CreateRecentGameVector(b, games));
        b.Finish(root.Value);
        return GameRoomData.GetRootAsGameRoomData(b.DataBuffer);
    }

    [Fact]
    public void The_room_page_lists_the_latest_game_first_and_a_give_up_win_by_its_own_name()
    {
        using var table = new BadukiTable();
        table.Deal();
        table.Click(Button(table.Rig).Node);
        var page = Popup().Node.GetComponentInChildren<UIRoomInfo>()!;

        // Game 7 is sent before game 8, yet row 0 must show 8. Game 8 also carries Golf, but its
        // give-up flag makes the row show the give-up text instead of the hand.
        UIRoomInfo.Init(Stats((7, false, BadukiHand.Golf), (8, true, BadukiHand.Golf)));
        table.Rig.Host.Step();

        Assert.Equal(LocalizingManager.GetStr("ingame_roominfo_format_games", 12), page.totalPlayGames!.value);
        Assert.Equal(StringUtil.ParseMoney(9000), page.maxPotMoney!.value);
        Assert.Equal(LocalizingManager.GetStr("ingame_roominfo_format_games", 8), page.list_recent[0]!.text);
        Assert.Equal(LocalizingManager.GetStr("ingame_winbygiveup"), page.list_recent[0]!.value);
        Assert.Equal(Playarea.HandToString(BadukiHand.Golf), page.list_recent[1]!.value);
        Assert.Equal(["", "", ""], page.list_recent.Skip(2).Select(r => r!.text));
        // There are five rows for two games: the other three have blank text and their lines are
        // switched off.
        Assert.Equal([true, true, false, false, false], page.list_line.Select(l => l!.ActiveSelf));
    }
}
