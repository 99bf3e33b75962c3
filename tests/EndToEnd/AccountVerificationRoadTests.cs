/*
 * Runs the client and its server inside one Road and checks each outcome in the server's Store as
 * well as on screen. The account tests begin at AtStartScreen, before any player has signed in;
 * the loss-limit and second-password tests begin with SignIn, because they need a user id. Where a
 * verification is passed, the refused step comes first, then PassVerification, then the step's own
 * popup or panel again. Popups are looked up anew on each read through Popups, Shown and Panel, so
 * waits can poll them while the client steps.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The steps that need an identity verification first, pressed as a player presses them: the product account's
/// password change and a raised loss limit ask the stand-in, which answers with the verification popup; the
/// drawn page's confirm unlocks the step. A made-up verification result unlocks nothing.
/// </summary>
public sealed class AccountVerificationRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a Road or
    /// its store.
    /// </summary>
    private readonly Road _road = new();
    /// <summary>
    /// Set by AtStartScreen or by the test itself once the client runs. Click hands it to the Road,
    /// so it must be installed before the first Click; Press does not use it.
    /// </summary>
    private ScriptedInput _pointer = null!;

    private LocalStore Store => _road.Server.Server.Store;

    private static PopupManager Popups => PopupManager.GetInstance()!;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_find_button_leads_through_the_verification_to_the_ids_and_a_password_change()
    {
        // The account is put straight into the store under the person the verification will
        // report, which is why the ID list later holds exactly this one. The stored text is the
        // password followed by the ID: "secret9" + "roadie42".
        Assert.True(Store.ProductAccounts.TryCreateProductAccount("roadie42", LocalServer.Web.Handlers.VerificationBook.DesktopPerson, PasswordText("secret9roadie42")));
        AtStartScreen();
        PopCardlumeLogin.Open(PopCardlumeLogin.PopType.Login);
        _road.Host.StepSeconds(1.1);

        Press(Panel("Pop_Login").Find("CC/btn_group/btn_find")!);
        PassVerification();
        _road.StepUntil(() => Panel("Pop_MyIds").ActiveInHierarchy, "the ID list");
        Assert.Equal(["roadie42"], PopCardlumeLogin.list_ids);
        var ids = Panel("Pop_MyIds").GetComponent<PopCLMyIds>()!;
        // The list holds one ID, so index 0 is the change button of roadie42.
        ids.list_btn_change[0]!.Press();
        _road.Host.Step();
        _road.StepUntil(() => Panel("Pop_PasswordChange").ActiveInHierarchy, "the change panel");
        Input("Pop_PasswordChange", "input_password").Text = "better7";
        Input("Pop_PasswordChange", "input_passwordconfirm").Text = "better7";
        _road.Host.StepSeconds(1.1);
        Press(Panel("Pop_PasswordChange").Find("CC/btn_group/btn_confirm")!);
        _road.StepUntil(() => Popups.Get(PopCommon.TEMPLATE) is { ActiveSelf: true }, "the changed message");

        // Both directions are checked: the new password signs in, and the old one no longer does,
        // so the change replaced it.
        Assert.NotNull(Store.ProductAccounts.SignInProductAccount("roadie42", PasswordText("better7roadie42")));
        Assert.Null(Store.ProductAccounts.SignInProductAccount("roadie42", PasswordText("secret9roadie42")));
    }

    [Theory]
    [InlineData("JOIN_CARDLUME_ACCOUNT")]
    [InlineData("RESET_CARDLUME_ACCOUNT")]
    public void A_made_up_account_verification_opens_no_panel(string action)
    {
        AtStartScreen();

        // The success message is handed to the client directly, without PassVerification, so the
        // server has no passed verification behind it.
        AgeverificationData.Ageverification(AgeverificationData.Parse(
            "{\"type\":\"ageverification\",\"result\":\"success\",\"action\":\"" + action + "\",\"message\":\"desktop:Verify:road-person\"}"));
        // A missing or inactive dimmer alone would already satisfy the wait before anything was
        // sent; requiring the posted command proves the request went out.
        _road.StepUntil(() => Popups.Get(PopupManager.POP_DIMMED) is not { ActiveSelf: true }
            && _road.Posted.Contains(action == "JOIN_CARDLUME_ACCOUNT" ? "ToS_JOIN_CARDLUME_ACCOUNT" : "ToS_RESET_CARDLUME_ACCOUNT"), "the refused request");
        // Extra steps give a wrongly opened panel time to appear before the negative check.
        _road.Host.Step(10);

        Assert.False(Popups.Get(PopCardlumeLogin.TEMPLATE) is { ActiveSelf: true });
    }

    [Fact]
    public void A_raised_loss_limit_is_kept_only_after_the_verification_it_asks_for()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        var userId = Road.Data.authData.userId!;
        // Starting from DAY_1M makes the choice of ten million a raise, the case that asks for a
        // verification.
        Store.Settings.SetSetting(userId, "LOSSLIMIT_TYPE", "DAY_1M");
        Store.Settings.SetSetting(userId, "LOSSLIMIT_BLOCKHOUR", "24");

        // Opened as the profile's change button opens it, without a verification.
        PopLossLimit.Create();
        ChooseTenMillion();
        _road.StepUntil(() => Shown<PopVerification>(PopVerification.TEMPLATE) is not null, "the verification asked for");
        // Read while the verification is still open: the first submission must have left the
        // stored limit alone.
        Assert.Equal("DAY_1M", Store.Settings.GetSetting(userId, "LOSSLIMIT_TYPE"));

        PassVerification();
        _road.StepUntil(() => Popups.Get(PopLossLimit.TEMPLATE) is { ActiveSelf: true }, "the loss-limit popup again");
        // The first choice was not kept, so the limit has to be chosen and submitted a second
        // time.
        ChooseTenMillion();
        _road.StepUntil(() => Store.Settings.GetSetting(userId, "LOSSLIMIT_TYPE") == "DAY_10M", "the raised limit kept");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_registered_second_password_is_told_to_the_profile_once_it_holds_the_players_information(bool profileVisited)
    {
        _road.SignIn();
        if (profileVisited)
        {
            Assert.NotNull(GameSceneManager.GetInstance()!.Go(Dating.ScenePlayerProfile.SceneName));
            // Arriving at the scene is not enough: the listener is expected to be told only once
            // the Common entry has been filled.
            _road.StepUntil(() => Dating.ScenePlayerProfile.dicGameInfo.ContainsKey(Dating.ScenePlayerProfile.Common), "the profile's information");
        }
        var told = 0;
        Action listener = () => told++;
        Messenger.AddListener(Consts.SECOND_PASSWORD, listener);
        try
        {
            WebServerManager.NamedScreens.OpenSecondPassword(true);
            var page = Shown<PopSecondPassword>(PopSecondPassword.TEMPLATE)!.popRegister!;
            page.ip_password!.Text = "secret7";
            page.ip_passwordconfirm!.Text = "secret7";
            page.btn_ok!.Press();
            _road.StepUntil(() => Shown<PopSecondPassword>(PopSecondPassword.TEMPLATE) is null, "the register page closed by the reply");
        }
        finally
        {
            // Messenger is reached statically, so a listener left behind by a failed wait would
            // outlive this test.
            Messenger.RemoveListener(Consts.SECOND_PASSWORD, listener);
        }

        Assert.True(Store.SecondPasswords.HasSecondPassword(Road.Data.authData.userId!));
        // The password is registered in both cases; only the message differs, one call after a
        // profile visit and none without it.
        Assert.Equal(profileVisited ? 1 : 0, told);
    }

    private void ChooseTenMillion()
    {
        _road.StepUntil(() => Popups.Get(PopLossLimit.TEMPLATE) is { ActiveSelf: true }, "the loss-limit popup");
        _road.Host.Step(2);
        var limit = Popups.Get(PopLossLimit.TEMPLATE)!;
        // Ties toggle2 to the ten-million limit, so a changed order of options fails here and not
        // later at the stored DAY_10M.
        Assert.Equal("하루 10,000,000", limit.Find("contents/grid_type/toggle2/tf")!.GetComponent<Text>()!.Content);
        Click(limit.Find("contents/grid_type/toggle2")!);
        Click(limit.Find("contents/btn_submit")!);
    }

    /// <summary>The verification popup the server's refusal opened: the phone choice, then the drawn page's confirm.</summary>
    private void PassVerification()
    {
        _road.StepUntil(() => Shown<PopVerification>(PopVerification.TEMPLATE) is not null, "the verification popup");
        var choice = Shown<PopVerification>(PopVerification.TEMPLATE)!;
        Assert.True(choice.isNotLogout);
        choice.onClickPhone(choice.btn_phone);
        // No step is taken between the phone choice and this lookup, so the page must open within
        // the click itself; otherwise the helper throws.
        var page = Shown<PopWebView>(PopWebView.TEMPLATE) ?? throw new InvalidOperationException("No drawn verification page.");
        page.btn_confirm!.Press();
    }

    private void AtStartScreen()
    {
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _pointer = ScriptedInput.Install();
        // Both conditions matter: Popups dereferences the manager, so callers may use it only
        // after this wait.
        _road.StepUntil(() => _road.Posted.Contains("ToS_AUTH") && PopupManager.GetInstance() is not null, "the start screen");
        _road.Host.StepSeconds(1);
    }

    private static string PasswordText(string text) => PopCardlumeLogin.PasswordSHA_Custom(text);

    /// <summary>
    /// Gives null when the popup is missing, inactive or lacks the component, so the same call can
    /// wait for an opening or a closing.
    /// </summary>
    private static T? Shown<T>(string template)
        where T : Component =>
        Popups.Get(template) is { ActiveSelf: true } node ? node.GetComponent<T>() : null;

    /// <summary>
    /// The panel may be inactive, which is why callers poll ActiveInHierarchy; the login popup
    /// itself must already exist.
    /// </summary>
    private static Node Panel(string name) => Popups.Get(PopCardlumeLogin.TEMPLATE)!.Find(name)!;

    private static InputField Input(string panel, string field) => Panel(panel).Find("CC/input_group/" + field)!.GetComponent<InputField>()!;

    private void Click(Node node) => _road.Tap(_pointer, node);

    /// <summary>A click on a button of the start screen's popups, whose tweens and screens may still move under a tap.</summary>
    private void Press(Node node)
    {
        EventListenerCanvas.Get(node).onClick?.Invoke(node);
        _road.Host.Step();
    }
}
