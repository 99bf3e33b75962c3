/*
 * Opens PopSetting over a cleared store, works its switches, links and buttons, and checks what is
 * stored, posted or opened in the browser. Values the popup should show are set before Open,
 * because it reads them while opening. Switch finds a toggle by its Feature value, and flipping
 * IsOn stands for the player's tap. Settle runs before most checks on posted requests, so that an
 * unwanted one has had time to appear.
 */
using Cardlume.Client.Tests.Platform.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The settings popup: the feature switches, the document and account links, the redeem section and the gift code.</summary>
public sealed class SettingsPopupTests : PlatformScene
{
    public SettingsPopupTests() => KeyValueStore.Default.DeleteAll();

    private static PopSetting Open()
    {
        var popup = PopSetting.Create();
        return popup;
    }

    /// <summary>
    /// Inactive nodes are searched too, so the section is found whether or not it is showing.
    /// </summary>
    private static UISettingFeatures Features(PopSetting popup) => popup.Node.GetComponentInChildren<UISettingFeatures>(includeInactive: true)!;

    /// <summary>
    /// The enum value is the array index, so the toggles must stand in the order of Feature.
    /// </summary>
    private static Toggle Switch(PopSetting popup, UISettingFeatures.Feature feature) => Features(popup).toggles[(int)feature]!;

    [Fact]
    public void Opening_the_settings_shows_the_stored_switches_and_sends_or_changes_nothing()
    {
        SoundManager.GetInstance().isEnableSFX = false;
        PlayerSettingData.GetInstance().IsAllowPush = true;
        // Taken after the sound change above and before opening, so the later comparison shows
        // whether opening alone wrote to the key.
        var stored = KeyValueStore.Default.GetInt("BRS_SOUND", -1);

        var popup = Open();
        Settle();

        Assert.Equal((true, false, true, true),
            (Switch(popup, UISettingFeatures.Feature.Bgm).IsOn, Switch(popup, UISettingFeatures.Feature.Sfx).IsOn,
                Switch(popup, UISettingFeatures.Feature.Voice).IsOn, Switch(popup, UISettingFeatures.Feature.Push).IsOn));
        var sfx = Switch(popup, UISettingFeatures.Feature.Sfx).Node;
        // The two child nodes are drawn in turn: exactly one of "on" and "off" is active.
        Assert.Equal((false, true), (sfx.Find("on")!.ActiveSelf, sfx.Find("off")!.ActiveSelf));
        // Filling the toggles with stored values must not pass for a change by the player, which
        // would post or save settings.
        Assert.Empty(Web.Posted);
        Assert.Equal(stored, KeyValueStore.Default.GetInt("BRS_SOUND", -1));
        Assert.Equal(LocalizingManager.GetStr("r_pop_setting_title"), popup.title!.Content);
    }

    [Fact]
    public void The_switches_copy_and_redeem_buttons_read_in_the_clients_language()
    {
        var popup = Open();
        Settle();

        var features = Features(popup).Node;
        string TextOf(Node node, string path) => node.Find(path)!.GetComponent<Text>()!.Content;
        Assert.Equal(["배경음악", "효과음", "음성", "알림"], new[] { "bgm", "sfx", "voice", "push" }.Select(name => TextOf(features, "02/" + name + "/label")));
        var sfx = Switch(popup, UISettingFeatures.Feature.Sfx).Node;
        Assert.Equal(("켜짐", "꺼짐"), (TextOf(sfx, "on/Text"), TextOf(sfx, "off/Text")));
        // The argument includes inactive texts, so the hidden half of each switch is checked as
        // well.
        var texts = popup.Node.GetComponentsInChildren<Text>(true).Select(static text => text.Content).ToList();
        Assert.Contains("복사", texts);
        Assert.Contains("쿠폰 입력", texts);
        // Compares whole contents, so a longer text that merely contains one of these words does
        // not fail the test.
        Assert.DoesNotContain(texts, static text => text is "Music" or "Effects" or "Voice" or "Notifications" or "ON" or "OFF" or "Copy" or "Redeem code");
    }

    [Theory]
    [InlineData(UISettingFeatures.Feature.Bgm, "BRS_BGM")]
    [InlineData(UISettingFeatures.Feature.Sfx, "BRS_SOUND")]
    [InlineData(UISettingFeatures.Feature.Voice, "BRS_VOICE")]
    public void A_sound_switch_stores_its_new_value_and_redraws(UISettingFeatures.Feature feature, string key)
    {
        var popup = Open();
        var toggle = Switch(popup, feature);

        // With the store cleared the sound switches start on, as the opening test shows for music
        // and voice, so this is a real change.
        toggle.IsOn = false;
        Settle();

        // The fallback -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, KeyValueStore.Default.GetInt(key, -1));
        Assert.False(UISettingFeatures.IsOn(feature));
        Assert.Equal((false, true), (toggle.Node.Find("on")!.ActiveSelf, toggle.Node.Find("off")!.ActiveSelf));
        // Sound settings stay on the device; only the push switch has something to tell the
        // server.
        Assert.Empty(Web.Posted);
    }

    [Fact]
    public void Turning_the_music_off_silences_the_music_that_plays()
    {
        var music = new Node("music").AddComponent<AudioSource>();
        SoundManager.GetInstance().currentBgm = music;
        // Starts at full volume, so the 0 below can only come from the switch. No frame is
        // stepped: the music falls silent within the assignment.
        music.Volume = SoundManager.BGM_VOLUME_MAX;
        var popup = Open();

        Switch(popup, UISettingFeatures.Feature.Bgm).IsOn = false;

        Assert.Equal(0f, music.Volume);
    }

    [Theory]
    [InlineData(true, "Y", 1)]
    [InlineData(false, "N", 0)]
    public void The_push_switch_is_stored_and_sent_with_the_token_while_connected(bool on, string sent, int stored)
    {
        // Stores the opposite first, so that the assignment below changes the toggle in both rows.
        PlayerSettingData.GetInstance().IsAllowPush = !on;
        var popup = Open();

        Switch(popup, UISettingFeatures.Feature.Push).IsOn = on;
        Settle();

        Assert.Equal(stored, KeyValueStore.Default.GetInt("BRS_SLOT_PUSH", -1));
        // The server gets "Y" or "N" together with the device token, while the device stores 1 or
        // 0.
        var map = LastBody("ToS_CHANGE_SETTING")!["changeSettingDatas"]!;
        Assert.Equal((sent, FirebaseCloudMessage.token), ((string?)map["ALLOW_PUSH"], (string?)map["DEVICETOKEN"]));
    }

    [Fact]
    public void The_push_switch_without_an_access_token_is_stored_and_sends_nothing()
    {
        WebServerData.GetInstance().authData.Init(new ToC_AUTH { userId = UserId, assetUrl = "", supportUrl = "", sessionId = "", accessToken = "", linkedId = "" });
        var popup = Open();

        Switch(popup, UISettingFeatures.Feature.Push).IsOn = true;
        Settle();

        // The choice is saved even though it cannot be sent, so storing must not depend on the
        // request.
        Assert.True(PlayerSettingData.GetInstance().IsAllowPush);
        Assert.Equal(0, Count("ToS_CHANGE_SETTING"));
    }

    /// <summary>
    /// Only "Y" hides the section; "N" and a missing value both leave it showing.
    /// </summary>
    [Theory]
    [InlineData("Y", false)]
    [InlineData("N", true)]
    [InlineData(null, true)]
    public void Coupons_turned_off_by_the_init_reply_hide_the_redeem_section(string? cpnOff, bool shown)
    {
        // Has to be set before opening, since the popup is not told of later changes here.
        WebServerData.GetInstance().initData.setupData.cpnOff = cpnOff;

        var popup = Open();

        Assert.Equal(shown, popup.redeem!.ActiveSelf);
    }

    /// <summary>
    /// The index is the button's place in UISettingEtc.buttons; places 0 to 2 are documents and 3
    /// is the account deletion.
    /// </summary>
    [Theory]
    [InlineData(0, "url_policy")]
    [InlineData(1, "url_terms")]
    [InlineData(2, "url_gamble")]
    public void A_document_link_opens_its_page_in_the_browser(int index, string address)
    {
        var popup = Open();
        var etc = popup.Node.GetComponentInChildren<UISettingEtc>(includeInactive: true)!;

        etc.buttons[index]!.Press();

        Assert.Equal([LocalizingManager.GetStr(address)], Opened);
    }

    [Fact]
    public void The_delete_account_link_opens_the_deletion_at_its_first_page()
    {
        var popup = Open();
        var etc = popup.Node.GetComponentInChildren<UISettingEtc>(includeInactive: true)!;

        etc.buttons[3]!.Press();

        var deletion = ShownPopup<PopSettingAccountsDelete>(PopSettingAccountsDelete.TEMPLATE)!;
        // The popup must start on its Deletion page, and that page's node must be the visible one.
        Assert.Equal(PopSettingAccountsDelete.DeleteType.Deletion, deletion.cur_type);
        Assert.True(deletion.deletion!.Node.ActiveSelf);
    }

    [Fact]
    public void A_gift_code_is_sent_trimmed_as_often_as_pressed_and_an_empty_one_sends_nothing()
    {
        var popup = Open();
        popup.Node.GetComponentInChildren<UISettingRedeem>(includeInactive: true)!.btn_redeem!.Press();
        var gift = ShownPopup<PopGiftCode>(PopGiftCode.TEMPLATE)!;

        // Blanks alone are trimmed away to nothing, so this press sends no request; the two
        // counted below come from " welcome ".
        gift.input!.Text = "   ";
        gift.btn_redeem!.Press();
        gift.input.Text = " welcome ";
        gift.btn_redeem.Press();
        Settle();
        // The code is still in the field after the first reply, so pressing again sends it a
        // second time; nothing blocks a repeat.
        gift.btn_redeem.Press();
        Settle();

        Assert.Equal(2, Count("ToS_COUPON"));
        Assert.Equal("welcome", (string?)LastBody("ToS_COUPON")!["couponCode"]);
        // The popup stays open after a reply, ready for another code.
        Assert.Same(gift, ShownPopup<PopGiftCode>(PopGiftCode.TEMPLATE));
        Assert.Equal(PopGiftCode.MaxLength, gift.input.CharacterLimit);
    }

    [Fact]
    public void The_settings_open_from_a_server_link_to_the_setting_screen()
    {
        // Goes by the popup's name as text instead of calling PopSetting.Create, so a renamed
        // route shows up here.
        ServerPopupRoutes.OpenPopup("PopSetting", null);

        Assert.NotNull(ShownPopup<PopSetting>(PopSetting.TEMPLATE));
    }
}
