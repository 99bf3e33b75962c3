/*
 * Drives the settings screen through option clicks and list values, then checks the outcome in the
 * stored settings, on the nodes and in the requests posted to the server. A test opens a tab with
 * Enter, changes a row through Choose, Click or a list's Value, and reads back PlayerSettingData,
 * SoundManager or KeyValueStore. The constructor first puts in the fake sound content, whose
 * requested names gather in _asked, and a canned reply to the settings report. Where a test is
 * about what a page shows on opening, it writes the stored value before Enter, since the page
 * reads it at that moment.
 */
using System.Globalization;
using Cardlume.Client.Tests.Core.Sound;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>
/// The game, sound, background and notice pages of the settings screen: the tabs, the dimmed lists, the sample
/// voice, the table backgrounds and the push rule with its report to the server.
/// </summary>
public sealed class SettingPagesTests : SettingPagesTest
{
    private readonly FakeSoundContent _sounds = new();
    private readonly List<string> _asked = [];

    public SettingPagesTests()
    {
        SoundManager.Content = _sounds;
        // Collects the name of each sound requested from the content, so a test can tell which
        // voice was asked for without hearing one.
        _sounds.Asked = _asked.Add;
        Reply("ToS_CHANGE_SETTING", "ToC_CHANGE_SETTING|{}");
    }

    /// <summary>
    /// A wrong path throws inside Page with the path in its message, while a node without a
    /// Dropdown gives null and fails at the caller's first use of it.
    /// </summary>
    private static Dropdown List(string path) => Page(path).GetComponent<Dropdown>()!;

    private static CanvasGroup Group(string path) => Page(path).GetComponent<CanvasGroup>()!;

    [Fact]
    public void A_tab_shows_its_own_page_only()
    {
        Enter("game");
        Assert.True(Page("game").ActiveInHierarchy);

        // The game page was seen active just before, so its absence afterwards comes from this
        // click. ActiveInHierarchy also counts the parents, so it holds whether the page or a node
        // above it is switched off.
        Click(Screen.Find("tabs/bar/tab_sound")!);

        Assert.True(Page("sound").ActiveInHierarchy);
        Assert.False(Page("game").ActiveInHierarchy);
        Assert.False(Page("button").ActiveInHierarchy);
    }

    [Fact]
    public void Emoticons_off_dim_and_lock_the_kind_list_and_on_restores_it()
    {
        Enter("game");
        Choose("game/Emoticon", on: false);

        // Dimming and locking are separate effects: the CanvasGroup's alpha makes the list look
        // disabled, and Interactable stops it from being used. Both are checked in both
        // directions, so neither can be left behind when the option goes back on.
        Assert.Equal(0.4f, Group("game/Emoticon/select_emoti").Alpha);
        Assert.False(List("game/Emoticon/select_emoti").Interactable);

        Choose("game/Emoticon", on: true);

        Assert.Equal(1f, Group("game/Emoticon/select_emoti").Alpha);
        Assert.True(List("game/Emoticon/select_emoti").Interactable);
    }

    [Fact]
    public void A_picked_emoticon_kind_is_stored_and_shown_again_at_the_next_showing()
    {
        Enter("game");
        // Setting Value stands for the player's pick; the next line shows that the change handler
        // has already stored it.
        List("game/Emoticon/select_emoti").Value = 1;
        Assert.Equal(1, PlayerSettingData.GetInstance().EmotiType);

        // Changes the stored kind behind the list, which still holds 1. The list can reach 0 only
        // by reading the setting again when the page is next shown.
        PlayerSettingData.GetInstance().EmotiType = 0;
        LeaveAndEnter("game");

        Assert.Equal(0, List("game/Emoticon/select_emoti").Value);
    }

    [Fact]
    public void Another_voice_type_is_stored_and_heard_and_the_stored_one_again_does_nothing()
    {
        Enter("sound");
        int changes = 0;
        // Subscribed after Enter, so whatever happens while the page opens is not counted, just
        // the pick below.
        PlayerSettingData.GetInstance().OnChangeVoiceType += () => changes++;

        // The cast works because the list's option indexes follow the numbers of VoiceType.
        List("sound/voice/select_voice").Value = (int)VoiceType.VCE_F1;

        Assert.Equal(VoiceType.VCE_F1, PlayerSettingData.GetInstance().voice);
        var heard = Assert.Single(_asked);
        // The sample is one of six numbered lines, so the check is a pattern: VCE_F1_ENTERGAME_03
        // passes, VCE_F1_ENTERGAME_07 does not.
        Assert.Matches("^VCE_F1_ENTERGAME_0[1-6]$", heard);

        // Calls the handler directly while the list still stands on the voice already stored. One
        // sound and one change event in total show that an equal value ends the handler without
        // effect.
        Page("sound").GetComponent<UISettingSound>()!.OnChangeVoiceType(List("sound/voice/select_voice"));

        Assert.Single(_asked);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Voices_off_dim_the_voice_list_at_once_and_nothing_is_heard()
    {
        Enter("sound");
        Choose("sound/voice", on: false);

        Assert.False(SoundManager.GetInstance().isEnableVoice);
        Assert.Equal(0.4f, Group("sound/voice/select_voice").Alpha);
        Assert.False(List("sound/voice/select_voice").Interactable);
        Assert.Empty(_asked);

        // Turning voices back on asks for one sample, which takes _asked from empty to a single
        // entry.
        Choose("sound/voice", on: true);

        Assert.Equal(1f, Group("sound/voice/select_voice").Alpha);
        Assert.Single(_asked);
    }

    [Fact]
    public void Music_off_is_applied_to_the_sound_manager_at_once()
    {
        Enter("sound");
        Choose("sound/bgMusic", on: false);

        Assert.False(SoundManager.GetInstance().isEnableBGM);
        // Switching music off must also bring the volume to 0, not just clear the flag.
        Assert.Equal(0f, SoundManager.GetInstance()._bgmVolume);
    }

    /// <summary>
    /// A row and the code to click on it. The code serves twice: as the end of the option's node
    /// name, as in bg_G, and as the text that is stored.
    /// </summary>
    public static TheoryData<string, string> BackgroundRows => new()
    {
        { "poker7", "G" },
        { "baduki", "B" },
        { "holdem", "R" },
    };

    /// <summary>
    /// The last arm answers for holdem and for any other name, so a misspelt row would read
    /// holdem's setting instead of failing.
    /// </summary>
    private static string Stored(string row) => row switch
    {
        "poker7" => PlayerSettingData.GetInstance().Bg7Poker,
        "baduki" => PlayerSettingData.GetInstance().BgBaduki,
        _ => PlayerSettingData.GetInstance().BgHoldem,
    };

    [Theory]
    [MemberData(nameof(BackgroundRows))]
    public void A_background_click_stores_its_code_for_that_table_only_once_after_several_showings(string row, string code)
    {
        // ToArray reads the other two settings now. Left as a lazy query, they would be read after
        // the click and compared with themselves, so a click that spilled over to another table
        // would pass.
        var others = new[] { "poker7", "baduki", "holdem" }.Where(r => r != row).Select(r => (r, Stored(r))).ToArray();
        Enter("background");
        // Three showings in total. If a showing added its click handler again, the single click
        // below would raise the event three times instead of once.
        LeaveAndEnter("background");
        LeaveAndEnter("background");
        int repaints = 0;
        PlayerSettingData.GetInstance().OnChangeBackground += () => repaints++;

        Click(Page("background/" + row + "/options/bg_" + code));

        Assert.Equal(code, Stored(row));
        Assert.Equal(1, repaints);
        Assert.True(Page("background/" + row + "/options/bg_" + code + "/on").ActiveSelf);
        foreach (var (other, before) in others)
        {
            Assert.Equal(before, Stored(other));
        }
    }

    // The setting names and codes a device of an earlier version kept; each row reads and writes its own name.
    [Theory]
    [InlineData("poker7", "BG7", "R", "G", 90f, "setting_bg_poker7")]
    [InlineData("baduki", "BGBDK", "G", "B", 10f, "setting_bg_baduki")]
    [InlineData("holdem", "BGHD", "B", "R", -70f, "setting_bg_holdem")]
    public void A_choice_kept_under_its_old_setting_name_opens_highlighted_and_a_new_one_is_kept_there(
        string row, string setting, string kept, string chosen, float y, string titleKey)
    {
        // Written straight to the store under the literal name and before Enter, so the page has
        // to find it there when it opens.
        KeyValueStore.Default.SetString(setting, kept);

        Enter("background");

        // The rows stand 80 units apart, from 90 for poker7 through 10 for baduki to -70 for
        // holdem.
        Assert.Equal(y, Page("background/" + row).Rect.AnchoredPosition.Y);
        Assert.Equal(LocalizingManager.GetStr(titleKey), Page("background/" + row + "/tf_title").GetComponent<Text>()!.Content);
        Assert.True(Page("background/" + row + "/options/bg_" + kept + "/on").ActiveSelf);
        Assert.False(Page("background/" + row + "/options/bg_" + chosen + "/on").ActiveSelf);

        Click(Page("background/" + row + "/options/bg_" + chosen));

        // Reads past PlayerSettingData, so the setting's name itself is checked; a value kept
        // under another name would come back as the old code.
        Assert.Equal(chosen, KeyValueStore.Default.GetString(setting, ""));
        Assert.True(Page("background/" + row + "/options/bg_" + chosen + "/on").ActiveSelf);
    }

    [Fact]
    public void An_unknown_stored_background_leaves_the_highlights_as_they_were()
    {
        Enter("background");
        Assert.True(Page("background/poker7/options/bg_B/on").ActiveSelf);
        // X matches no option of the row. Display is then called directly, which repaints the page
        // without leaving it, and B must keep its highlight.
        KeyValueStore.Default.SetString(PlayerSettingData.BG7, "X");

        Page("background/poker7/options").GetComponent<UISettingBackground>()!.Display();

        Assert.True(Page("background/poker7/options/bg_B/on").ActiveSelf);
    }

    /// <summary>
    /// The two flags are tied: push off takes night push with it, and night push on brings push
    /// with it. When both flags change the message is an "all" one, otherwise it is that of the
    /// single flag. For example, from off and off, NightPush on gives on and on with push_all_on,
    /// while Push on gives on and off with push_on.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool, string, string> PushCases => new()
    {
        // push, night before; the row clicked and its new option; push, night kept; the message's key
        { true, true, "Push", false, false, "push_all_off", "N" },
        { false, false, "NightPush", true, true, "push_all_on", "Y" },
        { false, false, "Push", true, false, "push_on", "Y" },
        { true, false, "NightPush", true, true, "push_night_on", "Y" },
        { true, true, "NightPush", true, false, "push_night_off", "Y" },
    };

    [Theory]
    [MemberData(nameof(PushCases))]
    public void A_push_change_keeps_night_push_only_with_push_tells_the_player_and_reports_both_flags(
        bool push, bool night, string row, bool keptPush, bool keptNight, string messageKey, string allowPush)
    {
        Data.authData.userId = "100001";
        PlayerSettingData.GetInstance().IsAllowPush = push;
        PlayerSettingData.GetInstance().IsAllowNightPush = night;
        Enter("notice");

        // The click goes to the opposite of the row's present state: Push with push on gives
        // false, so opt_off is pressed.
        bool clickedOn = row == "Push" ? !push : !night;
        Choose("notice/" + row, clickedOn);

        Assert.Equal(keptPush, PlayerSettingData.GetInstance().IsAllowPush);
        Assert.Equal(keptNight, PlayerSettingData.GetInstance().IsAllowNightPush);
        // Both rows are checked, because a click on one can change the other's flag and its
        // highlight has to follow.
        Assert.True(Highlighted("notice/Push", keptPush));
        Assert.True(Highlighted("notice/NightPush", keptNight));
        var sent = LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!;
        Assert.Equal(allowPush, (string?)sent["ALLOW_PUSH"]);
        Assert.Equal(keptNight ? "Y" : "N", (string?)sent["NIGHT_PUSH"]);
        // The message takes today's year, month and day as its arguments 0 to 2, so the expected
        // text is built from the client's own clock.
        var today = Clock.Now;
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(messageKey), today.Year, today.Month, today.Day),
            PopupManager.GetInstance()!.Get(PopSlider.TEMPLATE)!.GetComponent<PopSlider>()!.label!.Content);
        Data.authData.userId = null;
    }

    [Fact]
    public void A_push_change_without_a_web_session_is_kept_but_not_reported()
    {
        // Takes away the token the base constructor set. The canned reply is still in place, so a
        // count of zero means that nothing was sent, while the flag is stored all the same.
        Data.authData.accessToken = null;
        Enter("notice");

        Choose("notice/Push", on: true);

        Assert.True(PlayerSettingData.GetInstance().IsAllowPush);
        Assert.Equal(0, Count("ToS_CHANGE_SETTING"));
    }
}
