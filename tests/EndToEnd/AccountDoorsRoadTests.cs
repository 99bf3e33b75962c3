/*
 * Plays whole account flows in a running client: a test signs in, presses buttons on popup pages,
 * steps the client until a reply has changed what is shown, and then checks the server's store.
 * `ThroughTheDoor` and `OpenSettings` lead to the pages, `Shown` and `Panel` read the popups'
 * present state, and `Type` and `Press` work the product account panels. The waits matter to the
 * order, because a store check is meaningful once the reply has arrived.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;
using PopType = Cardlume.CardLobbyServices.PopSecondPassword.PopType;

namespace Cardlume.EndToEnd;

/// <summary>
/// The account popups reached through the buttons a player presses, against the stand-in server: the settings
/// screen's second-password door (set, then changed and deleted from its notice page), the sign-in page's forgot
/// button through the verification, and the settings screen's product account door to a join.
/// </summary>
public sealed class AccountDoorsRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not share a road, and
    /// `Dispose` ends it afterwards.
    /// </summary>
    private readonly Road _road = new();

    /// <summary>
    /// Read afresh on each use and valid once signed in; a test that restarts the client must copy
    /// it first if it wants to compare.
    /// </summary>
    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    private static PopupManager Popups => PopupManager.GetInstance()!;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The three legs build on each other: with no password the door leads to Register, and once
    /// "secret7" is stored it leads to Noti. The deletion must use "better8", the password the
    /// change leg left behind.
    /// </summary>
    [Fact]
    public void The_settings_door_sets_then_changes_and_deletes_the_second_password()
    {
        _road.SignIn();

        var popup = ThroughTheDoor(PopType.Register);
        popup.popRegister!.ip_password!.Text = "secret7";
        popup.popRegister.ip_passwordconfirm!.Text = "secret7";
        popup.popRegister.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the register page closed by the reply");
        Assert.True(Store.SecondPasswords.HasSecondPassword(UserId));

        popup = ThroughTheDoor(PopType.Noti);
        popup.popNotice!.btn_change!.Press();
        popup.popChange!.ip_curpassword!.Text = "secret7";
        popup.popChange.ip_newpassword!.Text = "better8";
        popup.popChange.ip_confirmpassword!.Text = "better8";
        popup.popChange.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the change page closed by the reply");
        // The store is given a hash made from the new password and the user id, so this holds if
        // the change took effect and not merely if some password exists.
        Assert.True(Store.SecondPasswords.CheckSecondPasswordChangeForm(UserId, SecondPasswordForms.Hash("better8", UserId)));

        popup = ThroughTheDoor(PopType.Noti);
        popup.popNotice!.btn_delete!.Press();
        popup.popSPDelete!.btn_checkoff!.Press();
        popup.popSPDelete.ip_password!.Text = "better8";
        popup.popSPDelete.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the delete page closed by the reply");
        Assert.False(Store.SecondPasswords.HasSecondPassword(UserId));
    }

    [Fact]
    public void A_forgotten_second_password_is_reset_from_the_sign_in_pages_forgot_button()
    {
        _road.SignIn();
        var userId = UserId;
        // Opens the popup without the settings door, as the password is mere preparation here. The
        // page is used at once, with no step between.
        WebServerManager.NamedScreens.OpenSecondPassword(true);
        var register = Shown()!.popRegister!;
        register.ip_password!.Text = "secret7";
        register.ip_passwordconfirm!.Text = "secret7";
        register.btn_ok!.Press();
        _road.StepUntil(() => Shown() is null, "the register page closed by the reply");

        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        // The condition also acts: on each evaluation it presses the guest button if that is
        // active and interactable, then reports whether the forgot button is visible. The guard
        // lets it run while the intro has not yet shown its button.
        _road.StepUntil(() =>
        {
            if (Scenes.FindFirst<SceneIntro>() is { btn_guest: { Node.ActiveInHierarchy: true } guest } && guest.IsInteractable())
            {
                guest.Press();
            }
            return Shown()?.popLogin?.btn_forgot is { Node.ActiveInHierarchy: true };
        }, "the sign-in page with its forgot button");

        Shown()!.popLogin!.btn_forgot!.Press();
        _road.StepUntil(() => Popups.Get(PopVerification.TEMPLATE) is { ActiveSelf: true }, "the verification choice");
        var choice = Popups.Get(PopVerification.TEMPLATE)!.GetComponent<PopVerification>()!;
        // Calls the click handler directly with its button. The web view is fetched without a
        // wait, so it must be open when the handler returns.
        choice.onClickPhone(choice.btn_phone);
        Popups.Get(PopWebView.TEMPLATE)!.GetComponent<PopWebView>()!.btn_confirm!.Press();
        _road.WalkToLobby();

        // Shows that the same account came back; otherwise a new user without a password would
        // satisfy the next check too.
        Assert.Equal(userId, UserId);
        Assert.False(Store.SecondPasswords.HasSecondPassword(userId));
    }

    [Fact]
    public void The_settings_door_leads_to_a_product_account_join_through_the_verification()
    {
        _road.SignIn();

        OpenSettings().btn_account!.Press();
        _road.Host.StepSeconds(1.1);
        Press(Panel("Pop_Login").Find("CC/btn_group/btn_join")!);
        _road.StepUntil(() => Popups.Get(PopVerification.TEMPLATE) is { ActiveSelf: true }, "the verification choice");
        var choice = Popups.Get(PopVerification.TEMPLATE)!.GetComponent<PopVerification>()!;
        choice.onClickCard(choice.btn_card);
        Popups.Get(PopWebView.TEMPLATE)!.GetComponent<PopWebView>()!.btn_confirm!.Press();
        _road.StepUntil(() => Panel("Pop_Join").ActiveInHierarchy, "the join panel");

        Type("Pop_Join", "input_id", "doorway42");
        Press(Panel("Pop_Join").Find("CC/btn_group/btn_duplicate")!);
        // Counts posts by name and waits for exactly three, so a flow change that adds or drops an
        // earlier post of this name makes the wait end at the wrong moment or not at all.
        _road.StepUntil(() => _road.Posted.Count(static p => p == "ToS_JOIN_CARDLUME_ACCOUNT") == 3, "the ID check");
        Type("Pop_Join", "input_password", "secret9");
        Type("Pop_Join", "input_passwordconfirm", "secret9");
        _road.Host.StepSeconds(1.1);
        Press(Panel("Pop_Join").Find("CC/btn_group/btn_confirm")!);
        _road.StepUntil(() => Popups.Get(PopCommon.TEMPLATE) is { ActiveSelf: true }, "the joined message");

        Assert.True(Store.ProductAccounts.ProductAccountExists("doorway42"));
    }

    /// <summary>
    /// Steps four times after the scene change before looking the screen up by its path under the
    /// lobby root; inactive nodes are included in the search.
    /// </summary>
    private SceneSetting OpenSettings()
    {
        GameSceneManager.GetInstance()!.Go(SceneSetting.SceneName);
        _road.Host.Step(4);
        return Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSetting.SceneName, includeInactive: true)!.GetComponent<SceneSetting>()!;
    }

    /// <summary>The settings screen's second-password button, then the join prompt's join; the status reply picks the page.</summary>
    private PopSecondPassword ThroughTheDoor(PopType expected)
    {
        // The popup must open during the press, since it is read without a step. It starts at Join
        // whatever the account's state, and the later wait tells Register from Noti.
        OpenSettings().btn_secondPassword!.Press();
        var popup = Shown()!;
        Assert.Equal(PopType.Join, popup.Shown);
        popup.popRegisterSelect!.btn_join!.Press();
        _road.StepUntil(() => Shown()?.Shown == expected, "the page the status leads to");
        return popup;
    }

    /// <summary>
    /// Null both when the popup was never made and when it is hidden, so waiting for null proves a
    /// close only after the popup has been seen open.
    /// </summary>
    private static PopSecondPassword? Shown() =>
        Popups.Get(PopSecondPassword.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopSecondPassword>() : null;

    /// <summary>
    /// Panels are children of the product account popup, which must exist before this is called,
    /// even inside a wait's condition.
    /// </summary>
    private static Node Panel(string name) => Popups.Get(PopCardlumeLogin.TEMPLATE)!.Find(name)!;

    /// <summary>
    /// Sets the text directly: panel "Pop_Join" with field "input_id" resolves to
    /// "CC/input_group/input_id" below that panel.
    /// </summary>
    private static void Type(string panel, string field, string text) =>
        Panel(panel).Find("CC/input_group/" + field)!.GetComponent<InputField>()!.Text = text;

    /// <summary>A click on a product account panel's button, whose tweens may still move under a tap.</summary>
    private void Press(Node node)
    {
        // Invokes the node's listener instead of tapping a screen position. With no handler
        // attached nothing happens, and the test fails later, at the wait that follows.
        EventListenerCanvas.Get(node).onClick?.Invoke(node);
        _road.Host.Step();
    }
}
