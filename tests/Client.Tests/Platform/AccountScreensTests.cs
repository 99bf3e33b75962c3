/*
 * Opens the account screens, presses their buttons and checks the nodes, the posted requests and
 * the resulting sign-in state. Sign-ins go through the static hook AccountChooser.Choose, which
 * the constructor replaces with one that answers at once with _answer; a test can set a refusal
 * there or install a chooser that holds its answer back. The constructor also clears the stored
 * values and allows Facebook, so each test starts from the same state, and Dispose puts the
 * earlier chooser back.
 */
using Cardlume.Client.Tests.Platform.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The account section of the settings, the account-choice popup with its cards, and the Facebook server popups.</summary>
public sealed class AccountScreensTests : PlatformScene
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the chooser that was set
    /// before the test replaced it.
    /// </summary>
    private readonly Action<SignInType, Action<string?>> _chooser = AccountChooser.Choose;
    /// <summary>
    /// The chooser reads this field when it is called, so a test may change it after construction;
    /// null stands for a refused sign-in.
    /// </summary>
    private string? _answer = "alice";

    public AccountScreensTests()
    {
        KeyValueStore.Default.DeleteAll();
        FirebaseManager.ResetService();
        AccountChooser.Choose = (_, done) => done(_answer);
        Firebase.Init();
        WebServerData.GetInstance().UseFacebook = true;
    }

    private static FirebaseManager Firebase => FirebaseManager.GetInstance()!;

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    /// <summary>
    /// Searches inactive nodes too, so the section is found even while it is not on display.
    /// </summary>
    private static UISettingAccount OpenAccount() =>
        PopSetting.Create().Node.GetComponentInChildren<UISettingAccount>(includeInactive: true)!;

    private static Node Button(UISettingAccount account, string name) => account.Node.Find("02/" + name)!;

    /// <summary>
    /// A dimmer that was never opened has no node and counts as off.
    /// </summary>
    private static bool Dimmed => Manager.Get(PopupManager.POP_DIMMED)?.ActiveSelf ?? false;

    /// <summary>
    /// Play Games has its look under the gamecenter button. The loop checks all three looks, so a
    /// second one left on fails as well as a missing one.
    /// </summary>
    [Theory]
    [InlineData(SignInType.GooglePlayGame, "gamecenter/unlink")]
    [InlineData(SignInType.Google, "google/sign_out")]
    [InlineData(SignInType.Facebook, "facebook/sign_out")]
    public void Each_button_shows_whether_it_is_the_kind_signed_in_with(SignInType kind, string signedInLook)
    {
        Switch.SignInWithPlatform(kind);

        var account = OpenAccount();

        foreach (var look in new[] { "gamecenter/unlink", "google/sign_out", "facebook/sign_out" })
        {
            Assert.Equal(look == signedInLook, Button(account, look).ActiveSelf);
        }
        Assert.Equal(UserId, account.tf_id!.Content);
        Assert.False(Button(account, "apple").ActiveSelf);
    }

    [Fact]
    public void Signed_in_with_Game_Center_the_guest_button_shows_the_link_look_but_counts_as_the_current_kind()
    {
        // The kind is set directly, without a sign-in, because the desktop has no Game Center
        // player to sign in with.
        Switch.cur_signed_type = SignInType.GameCenter;
        var account = OpenAccount();

        Assert.True(Button(account, "gamecenter/link").ActiveSelf);
        // The button belongs to the current kind, so despite its link look the press signs out:
        // the kind becomes None and the intro scene loads.
        Button(account, "gamecenter").GetComponent<Button>()!.Press();
        Host.Step(2);

        Assert.Equal(SignInType.None, Switch.CurSignedType);
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Pressing_another_kind_signs_in_anew_and_the_new_token_restarts_the_client()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        var account = OpenAccount();
        // This chooser stores the answer instead of giving it, which keeps the sign-in open long
        // enough to look at the state in between.
        AccountChooser.Choose = (_, done) => _pending = () => done("alice");

        Button(account, "google").GetComponent<Button>()!.Press();
        // Both values are captured before the answer arrives, because the restart that follows
        // replaces the scene.
        var waiting = (Dimmed, Switch.game_restart);
        _pending!();
        Host.Step(2);

        Assert.Equal((true, true), waiting);
        Assert.Equal("desktop:Google:alice", Firebase.GetTokenId());
        Assert.Equal(SceneIntro.SceneName, Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Holds the accepting answer of a sign-in in progress until the test calls it.
    /// </summary>
    private Action? _pending;

    [Fact]
    public void A_refused_sign_in_hides_the_dimmer_and_leaves_the_player_as_before()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        var token = Firebase.GetTokenId();
        // Set after the first sign-in, so the refusal meets the Facebook attempt while a valid
        // token exists that must survive it.
        _answer = null;
        var account = OpenAccount();

        Button(account, "facebook").GetComponent<Button>()!.Press();

        Assert.False(Dimmed);
        Assert.False(Switch.game_restart);
        Assert.Equal(token, Firebase.GetTokenId());
        Assert.Equal(SignInType.GooglePlayGame, Switch.CurSignedType);
    }

    [Fact]
    public void The_copy_button_puts_the_player_id_on_the_clipboard_and_says_so()
    {
        var account = OpenAccount();

        account.btn_copy!.Press();

        Assert.Equal(UserId, Device.Clipboard.Text);
        // If no toast opened, the text is null and the assertion fails, so this also proves that
        // the toast is there.
        Assert.Contains(LocalizingManager.GetStr("r_pop_profile_userid_copy"), ShownPopup<PopToast>(PopToast.TEMPLATE)?.tf_oneline?.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// ActiveSelf is a node's own flag and ignores its parents. That is why the first row expects
    /// the reward mark on although the button around it is hidden; once linked, the button stays
    /// and the mark goes.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    public void The_Facebook_button_shows_where_allowed_with_its_reward_mark_until_linked(bool allowed, bool linked, bool shown, bool mark)
    {
        WebServerData.GetInstance().UseFacebook = allowed;
        WebServerData.GetInstance().settingData.facebook_link = linked;

        var account = OpenAccount();

        Assert.Equal((shown, mark), (Button(account, "facebook").ActiveSelf, Button(account, "facebook/sign_in/img").ActiveSelf));
    }

    [Fact]
    public void A_link_reply_with_two_accounts_opens_the_choice_and_a_card_sends_its_index()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // The card words the last play time relative to the clock, so the reply needs the current
        // time in Unix seconds to give "Today".
        var today = new DateTimeOffset(Clock.Now.ToUniversalTime()).ToUnixTimeSeconds();
        // The reply must be in place before the link is sent. Its two accounts differ on purpose:
        // 1500000 coins are shortened to 1.5M while 999 stays as it is, and a last play time of 0
        // shows as a dash.
        Reply("ToS_LINK_ACCOUNT", "ToC_LINK_ACCOUNT|{\"err\":\"\",\"now\":{\"avatar\":\"AVT02\",\"level\":7,\"coin\":1500000,\"voucher\":12,\"joinTime\":1609459200,\"lastPlayTime\":" + today
            + ",\"vipLevel\":1,\"vipPoint\":12345},\"target\":{\"avatar\":\"\",\"level\":3,\"coin\":999,\"voucher\":0,\"joinTime\":1609459200,\"lastPlayTime\":0,\"vipLevel\":0,\"vipPoint\":0}}");

        Switch.CheckLinkPlatform(SignInType.Facebook);
        Settle();

        var popup = ShownPopup<PopSettingAccounts>(PopSettingAccounts.TEMPLATE)!;
        var (now, target) = (popup.list_info[0]!, popup.list_info[1]!);
        Assert.Equal(("Lv.7", "1.5M", "12", "Today"), (now.level!.Content, now.coin!.Content, now.voucher!.Content, now.last!.Content));
        Assert.Equal(("Lv.3", "999", "-"), (target.level!.Content, target.coin!.Content, target.last!.Content));
        // The join time 1609459200 is midnight UTC on 1 January 2021. The converter takes
        // milliseconds and gives local time, so the expected date is computed: west of UTC it is
        // 31/12/2020.
        Assert.Equal((12345.ToString("N0"), TimeUtil.ConvertToLocalFromUnixTimestamp(1_609_459_200_000).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture)),
            (now.tooltip_num!.Content, now.join!.Content));
        // The card's label counts from 1 while the request carries the list index, so the second
        // card reads 2 here but sends 1 below.
        Assert.Equal(string.Format(LocalizingManager.GetStr("r_pop_setting_accounts_num"), 2), target.account!.Content);

        target.btn_select!.Press();
        Settle();

        var body = LastBody("ToS_LINK_ACCOUNT")!;
        Assert.Equal(("SELECT", 1), ((string?)body["action"], (int)body["select"]!));
    }

    [Fact]
    public void The_vip_tooltip_shows_on_its_button_and_goes_a_moment_after_the_next_touch()
    {
        var card = PopSettingAccounts.Create(null)!.list_info[0]!;

        card.btn_info!.Press();
        var shown = card.tooltip!.ActiveSelf;
        // A full touch away from the button. The tooltip goes with a short delay, so time has to
        // pass after the release before it is checked.
        Input.Press(640f, 360f);
        Host.Step();
        Input.Release();
        Host.StepSeconds(0.2);

        Assert.True(shown);
        Assert.False(card.tooltip.ActiveSelf);
        Assert.False(card.is_check_touch);
    }

    /// <summary>
    /// The row's ID alone chooses the look: both text colours and the background, which is the
    /// entry of GradeBackgrounds at that index. The name is shown as given.
    /// </summary>
    [Theory]
    [InlineData(0, "#043426", "#A3D10D")]
    [InlineData(3, "#562D03", "#FAD26A")]
    public void The_grade_badge_takes_the_colours_and_sprites_of_its_grade(int grade, string name, string shadow)
    {
        var badge = PopSettingAccounts.Create(null)!.list_info[0]!.grade!;

        badge.Init(new TableRowVip { ID = grade, NAME = "Gold" });

        Assert.Equal((PopSettingGrade.Html(name), PopSettingGrade.Html(shadow), "Gold"), (badge.text_name!.Color, badge.text_shadow!.Color, badge.text_name.Content));
        Assert.Equal(AccountCardLayout.GradeBackgrounds[grade], badge.bg!.SpriteName);
    }

    [Fact]
    public void A_Facebook_invitation_without_options_keeps_the_template_and_hides_nothing()
    {
        var popup = PopFacebookConnect.Create(new P_Popup { type = "RECOMMEND_FACEBOOK", title = "t" });

        // Without options there is no EVENT value to act on, and the event block stays visible.
        Assert.True(popup.eventBlock!.ActiveSelf);
        Assert.Equal("", popup.text!.Content);
        // Creating the popup is enough to record the attribution event; no button has been
        // pressed.
        Assert.Contains(DesktopServiceLog.Of(DesktopServiceLog.Attribution), entry => entry.Name == AdJustEventManager.FACEBOOK_LOGIN_POP);
    }

    [Fact]
    public void A_Facebook_invitation_with_an_event_shows_it_and_the_reward_in_groups()
    {
        var popup = PopFacebookConnect.Create(new P_Popup
        {
            type = "RECOMMEND_FACEBOOK", title = "t",
            options = new() { ["EVENT"] = "true", ["REWARD"] = "10000", ["REWARD_EVENT"] = "2500000" },
        });

        Assert.True(popup.eventBlock!.ActiveSelf);
        // REWARD goes into the sentence and REWARD_EVENT into the number of the event block. Both
        // are grouped by the current culture, so the expected texts are formatted the same way.
        Assert.Equal(string.Format(LocalizingManager.GetStr("r_pop_facebook_connect_desc"), 10000.ToString("N0")), popup.text!.Content);
        Assert.Equal(2500000.ToString("N0"), popup.eventNum!.Content);
    }

    /// <summary>
    /// The option key is case-sensitive here: "REWARD" is not found, and the amount falls back to 0
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("reward", "750000", "750,000")]
    [InlineData("REWARD", "750000", "0")]
    public void The_Facebook_reward_reads_its_amount_in_lower_case_only(string key, string amount, string shown)
    {
        var popup = PopFacebookComplete.Create(new P_Popup { type = "FACEBOOK_REWARD", title = "t", options = new() { [key] = amount } });

        // The culture's own group separator is turned into a comma so that the text can be
        // compared with a fixed one.
        Assert.Equal(shown, popup.coin!.Content.Replace(System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NumberGroupSeparator, ",", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Facebook_server_popups_open_from_the_dispatcher_and_move_the_chain_on_when_closed()
    {
        ServerPopupRoutes.TryOpen(nameof(PopFacebookComplete), new P_Popup { type = "FACEBOOK_REWARD", title = "t" });
        var popup = ShownPopup<PopFacebookComplete>(PopFacebookComplete.TEMPLATE)!;
        bool advanced = false;
        // Added while the popup is already open, so the flag can turn true only through what
        // happens after this point, the press on OK.
        ServerPopupManager.GetInstance()!.SystemPopAddAction(() => advanced = true);

        popup.btn_ok!.Press();

        Assert.True(advanced);
        Assert.Null(ShownPopup<PopFacebookComplete>(PopFacebookComplete.TEMPLATE));
    }

    public override void Dispose()
    {
        // The hook is static and would otherwise stay replaced for the tests that follow.
        AccountChooser.Choose = _chooser;
        base.Dispose();
    }
}
