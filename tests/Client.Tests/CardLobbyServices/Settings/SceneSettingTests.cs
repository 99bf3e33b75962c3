/*
 * Checks the settings screen by pressing its buttons and watching what leaves it. The constructor
 * replaces the url opener and the common-message hook with lists, so addresses and questions are
 * recorded instead of shown, and answers the account deletion request. Enter goes to the scene,
 * steps the host and returns the component. Values the screen reads while showing, such as the
 * coupon switch, must be set before Enter. Dispose clears those static values for the next test.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>The settings sub-screen: its user id, its web pages, its coupon switch and its logout and withdrawal questions.</summary>
public sealed class SceneSettingTests : ShopTest
{
    private readonly List<string> _opened = [];
    private readonly List<WebServerManager.NamedScreens.Common> _asked = [];

    public SceneSettingTests()
    {
        Data.authData.userId = "100001";
        Device.UrlOpener = new RecordingUrlOpener(_opened);
        WebServerManager.NamedScreens.OpenCommon = _asked.Add;
        Reply("ToS_DELETE_ACCOUNT", "ToC_DELETE_ACCOUNT|{}");
    }

    /// <summary>
    /// Looked up afresh on each use, and only valid once the scene has been entered; the node is
    /// found even while inactive.
    /// </summary>
    private static SceneSetting Screen =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSetting.SceneName, includeInactive: true)!.GetComponent<SceneSetting>()!;

    private SceneSetting Enter()
    {
        GameSceneManager.GetInstance()!.Go(SceneSetting.SceneName);
        Host.Step(3);
        return Screen;
    }

    public override void Dispose()
    {
        Data.authData.userId = null;
        Data.authData.supportUrl = null;
        Data.initData.setupData.cpnOff = null;
        base.Dispose();
    }

    [Fact]
    public void The_screen_shows_the_user_id_after_its_label()
    {
        var screen = Enter();

        // The id follows the label directly; any space between them has to come from the localized
        // text.
        Assert.Equal(LocalizingManager.GetStr("setting_user_id") + "100001", screen.tf_userId!.Content);
    }

    [Fact]
    public void Showing_the_screen_again_leaves_one_handler_and_the_withdrawal_sends_one_deletion_without_code()
    {
        Enter();
        // Leaving and entering again would add a second handler if the first were not removed; one
        // press would then record two questions and fail Assert.Single.
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.Step(2);
        var screen = Enter();

        screen.btn_withdraw!.Press();
        var question = Assert.Single(_asked);
        // The question is only recorded, so the test plays the player's confirmation by calling
        // its submit action.
        question.OnSubmit!();
        Host.Step(3);

        Assert.Equal(("info", "withdrawal_msg", "ok", "close", true), (question.Title, question.Text, question.Submit, question.Cancel, question.UseClose));
        Assert.Equal(1, Count("ToS_DELETE_ACCOUNT"));
        // The code belongs to the Apple withdrawal alone; a plain one must leave it out.
        Assert.Null(LastBody("ToS_DELETE_ACCOUNT")!["code"]);
    }

    [Fact]
    public void The_second_password_door_opens_its_join_prompt()
    {
        Enter().btn_secondPassword!.Press();
        Host.Step(2);

        var popup = PopupManager.GetInstance()!.Get(PopSecondPassword.TEMPLATE)!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal(PopSecondPassword.PopType.Join, popup.GetComponent<PopSecondPassword>()!.Shown);
        // Opening the prompt must not send anything by itself.
        Assert.Equal(0, Count("ToS_SECOND_PASSWORD"));
    }

    [Fact]
    public void The_product_account_door_opens_its_sign_in_panel()
    {
        Enter().btn_account!.Press();
        Host.Step(2);

        var popup = PopupManager.GetInstance()!.Get(PopCardlumeLogin.TEMPLATE)!;
        Assert.True(popup.ActiveSelf);
        Assert.True(popup.GetComponent<PopCardlumeLogin>()!.clLogin!.Node.ActiveSelf);
    }

    [Fact]
    public void The_logout_question_asks_before_signing_out()
    {
        Enter().btn_logout!.Press();

        var question = Assert.Single(_asked);
        Assert.Equal(("btn_logout", "logout_msg", "btn_logout", "btn_cancel", true), (question.Title, question.Text, question.Submit, question.Cancel, question.UseClose));
        // Only its presence is checked. It is not called, so the test stays signed in.
        Assert.NotNull(question.OnSubmit);
    }

    [Theory]
    [InlineData("policy", "policy_url")]
    [InlineData("notice", "noticeboard_url")]
    [InlineData("gamerule", "gameguide_url")]
    public void The_page_buttons_open_the_addresses_of_the_language_file(string button, string urlKey)
    {
        var screen = Enter();
        var press = button switch
        {
            "policy" => screen.btn_policy,
            "notice" => screen.btn_notice,
            _ => screen.btn_gamerule,
        };

        press!.Press();

        // The expected address is looked up by the same key, so the test follows the language file
        // and does not repeat its contents.
        Assert.Equal([LocalizingManager.GetStr(urlKey)], _opened);
    }

    /// <summary>
    /// Null and empty count alike as no address, and the press then opens nothing instead of an
    /// empty page.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("", new string[0])]
    [InlineData("https://support.test/help", new[] { "https://support.test/help" })]
    public void Customer_service_opens_the_support_address_only_when_there_is_one(string? url, string[] opened)
    {
        Data.authData.supportUrl = url;

        Enter().btn_cs!.Press();

        Assert.Equal(opened, _opened);
    }

    /// <summary>
    /// Only "Y" hides the button. A setup without the value, as in the null row, leaves coupons on.
    /// </summary>
    [Theory]
    [InlineData("Y", false)]
    [InlineData("N", true)]
    [InlineData(null, true)]
    public void The_coupon_button_hides_only_when_the_setup_turns_coupons_off(string? cpnOff, bool shown)
    {
        Data.initData.setupData.cpnOff = cpnOff;

        var screen = Enter();

        Assert.Equal(shown, screen.btn_coupon!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("apple-code", "apple-code")]
    public void A_revoked_apple_sign_in_deletes_the_account_with_its_code(string code, string? sent)
    {
        Enter();

        // Raises the event that follows a revoked Apple sign-in, so no real sign-in is needed. An
        // empty code leaves the field out of the request, but the account is still deleted.
        Messenger.Broadcast(SceneSetting.AppleWithdrawSuccess, code);
        Host.Step(3);

        Assert.Equal(sent, (string?)LastBody("ToS_DELETE_ACCOUNT")!["code"]);
    }

    [Fact]
    public void Back_returns_to_the_lobby_and_ends_the_screen_handlers()
    {
        var screen = Enter();

        screen.btn_back!.Press();
        Host.StepSeconds(2);
        // Sent after the screen has been left: a handler that was still registered would turn it
        // into a deletion request, which the count of 0 rules out.
        Messenger.Broadcast(SceneSetting.AppleWithdrawSuccess, "late");
        Host.Step(3);

        Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);
        Assert.Equal(0, Count("ToS_DELETE_ACCOUNT"));
    }

    [Fact]
    public void The_card_lobby_settings_button_opens_the_screen()
    {
        GameSceneManager.GetInstance()!.Go(Cardlume.CardLobby.SceneCardLobby.SceneName);
        Host.Step(3);
        var cardLobby = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + Cardlume.CardLobby.SceneCardLobby.SceneName, includeInactive: true)!;

        Click(cardLobby.Find("btn_setting")!);
        Host.StepSeconds(2);

        Assert.Equal(SceneSetting.SceneName, GameSceneManager.sceneName);
        // The scene name alone would not prove that the screen is visible, so its node must also
        // be active together with its parents.
        Assert.True(Screen.Node.ActiveInHierarchy);
    }
}
