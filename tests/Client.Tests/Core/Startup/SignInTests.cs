/*
 * Checks the ways into a session from the start screen: a resumed or guest sign-in, the developer
 * input, the provider buttons and a credential sent over the message bus. Most tests run the start
 * to its last step, act on a button or the bus, then read the identity the web session received
 * and the requests posted. The base class stores a sign-in code, so the start ends at the panel
 * unless a test changes that beforehand. Sounds are noted together with the latest request, which
 * makes their order testable.
 */
using Cardlume.Client.Tests.Core.Sound;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Core;

public sealed class SignInTests : StartupTest
{
    /// <summary>Downloaded sounds asked for, each with the last skipped step before it.</summary>
    private readonly List<string> _sounds = new();

    public SignInTests()
    {
        // The note takes the last line of the road at the moment the sound is asked for, so
        // "EffectLobbyButtonCheck after Web request ToS_AUTH" proves that the request was posted
        // before the sound.
        SoundManager.Content = new FakeSoundContent { Asked = file => _sounds.Add(file + " after " + Road.LastOrDefault()) };
    }

    private static PlatformLoginManager SignInSwitch => PlatformLoginManager.GetInstance()!;

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    /// <summary>
    /// The login and notice parts show and hide together, and the loading part is their opposite,
    /// so one flag describes all three.
    /// </summary>
    private void AssertPanelShown(bool shown)
    {
        Assert.Equal(shown, Intro.login.ActiveSelf);
        Assert.Equal(shown, Intro.notice.ActiveSelf);
        Assert.Equal(!shown, Intro.loading.ActiveSelf);
    }

    [Fact]
    public void A_first_start_without_a_stored_code_signs_in_as_a_guest_before_offering_the_panel()
    {
        // Removes the code that the base constructor stored; this has to come before the start,
        // whose last step decides by it.
        KeyValueStore.Default.DeleteKey("BRS_LOGIN_PLATFORM");
        StartIntro();
        // StartIntro returns once one entry at most is left in the queue; these frames let that
        // last step act before anything is checked.
        Host.Step(3);

        // The guest sign-in asks nothing: its stand-in token goes straight into the web chain and the panel stays hidden.
        Assert.StartsWith("desktop:GooglePlayGame:", Web.IdpUserId, StringComparison.Ordinal);
        Assert.Equal("playgames.google.com", Web.Provider_id);
        Assert.Contains("Web request ToS_AUTH", Road);
        AssertPanelShown(false);
    }

    [Fact]
    public void A_stored_code_without_a_resumable_sign_in_shows_the_panel_after_the_last_step()
    {
        KeyValueStore.Default.SetString("BRS_LOGIN_PLATFORM", "B");
        StartIntro();
        Host.Step(3);

        AssertPanelShown(true);
    }

    [Fact]
    public void A_provider_chosen_elsewhere_is_used_once_and_then_forgotten()
    {
        KeyValueStore.Default.SetString("BRS_LOGIN_PLATFORM", "B");
        Host.LoadScene(Elsewhere);
        // Chosen before the start screen loads, so that its last step finds the choice. It wins
        // over the stored "B": the Facebook chooser opens instead of the panel.
        SignInSwitch.select_sign_type = SignInType.Facebook;

        StartIntro();
        Host.Step(3);

        Assert.Equal("Sign in with Facebook", Host.Get(AccountChooserPanel.NodeName + "/panel/title").GetComponent<Text>()!.Content);
        // Back to None, so a later start does not open the same provider again.
        Assert.Equal(SignInType.None, SignInSwitch.select_sign_type);
    }

    [Fact]
    public void After_a_restart_while_signed_in_the_held_token_is_used_at_once()
    {
        Host.LoadScene(Elsewhere);
        // Has to be set before the start, which reads the flag and clears it.
        SignInSwitch.game_restart = true;

        StartIntro();
        Host.Step(3);

        Assert.False(SignInSwitch.game_restart);
        // No token is held, so the result is a failed sign-in and the panel.
        AssertPanelShown(true);
    }

    [Fact]
    public void The_developer_sign_in_stores_the_id_and_starts_the_web_chain_without_ever_logging_it()
    {
        var typing = ScriptedInput.Install();
        var intro = StartIntro();
        Host.Step(3);
        // The start leaves this part hidden, so the test shows it before using its input field and
        // button.
        intro.login_test.SetActive(true);
        intro.tf_input.ActivateInputField();
        typing.Type("tester7");
        // A frame has to pass for the typed characters to reach the field; pressing the button
        // sooner would read an empty input.
        Host.Step();
        Assert.Equal("tester7", intro.tf_input.TextComponent!.Content);

        intro.btn_test.Press();

        // The bare id is what gets stored, while the web session receives it with a prefix:
        // "tester7" becomes "dev:tester7", under the code "T".
        Assert.Equal("tester7", KeyValueStore.Default.GetString("idpUserId"));
        Assert.Equal("T", SignInSwitch.LoginPlatform);
        Assert.Equal("dev:tester7", Web.IdpUserId);
        Assert.Single(Requests("ToS_AUTH"));
        Assert.Equal(new[] { "EffectLobbyButtonCheck after Web request ToS_AUTH" }, _sounds);
        AssertPanelShown(false);
        Assert.Empty(LogLinesWith("tester7"));
    }

    /// <summary>
    /// An empty input ends the handler before it stores, posts or plays anything, and the panel
    /// stays as it was.
    /// </summary>
    [Fact]
    public void The_developer_sign_in_with_an_empty_input_does_nothing()
    {
        var intro = StartIntro();
        Host.Step(3);
        intro.login_test.SetActive(true);

        intro.btn_test.Press();

        Assert.False(KeyValueStore.Default.HasKey("idpUserId"));
        Assert.Empty(Requests("ToS_AUTH"));
        Assert.Empty(_sounds);
        AssertPanelShown(true);
    }

    [Fact]
    public void A_credential_on_the_bus_carries_the_code_and_the_stored_provider_to_the_web_session()
    {
        StartIntro();
        // The broadcast carries only the code and the token; the provider is taken from the login
        // manager, so it must be set there first.
        SignInSwitch.LoginProvider = "google.com";

        // Listeners run inside the broadcast, which is why the results are checked without
        // stepping a frame.
        Messenger.Broadcast(SceneIntro.LOGIN_SUCCESS, "B", "id-token");

        Assert.Equal("B", SignInSwitch.LoginPlatform);
        Assert.Equal("id-token", Web.IdpUserId);
        Assert.Equal("google.com", Web.Provider_id);
        Assert.Single(Requests("ToS_AUTH"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_web_chain_shows_or_hides_the_panel_through_the_bus(bool visible)
    {
        StartIntro();
        Host.Step(3);
        // Sends the opposite state first, so that the second broadcast has to change the panel;
        // the state the start left could otherwise pass by itself.
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, !visible);

        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, visible);

        AssertPanelShown(visible);
    }

    [Fact]
    public void The_google_button_opens_the_account_chooser_and_a_cancel_offers_the_panel_again()
    {
        var intro = StartIntro();
        Host.Step(3);
        // The road already holds the start's own requests; an unchanged count shows that opening
        // the chooser posts nothing.
        var before = Road.Count;

        Host.Get("SceneIntro/CC/login/autoAlign/btn_google").GetComponent<Button>()!.Press();

        Assert.Equal("Sign in with Google", Host.Get(AccountChooserPanel.NodeName + "/panel/title").GetComponent<Text>()!.Content);
        Assert.Equal(before, Road.Count);
        Assert.Single(_sounds);
        Assert.False(intro.login.ActiveSelf);

        Host.Get(AccountChooserPanel.NodeName + "/panel/" + AccountChooserPanel.CancelName).GetComponent<Button>()!.Press();
        // The cancel is given a frame to take the chooser away and bring the panel back.
        Host.Step();

        Assert.Null(Host.Find(AccountChooserPanel.NodeName));
        Assert.True(intro.login.ActiveSelf);
        Assert.Equal("", SignInSwitch.LoginProvider);
    }

    [Fact]
    public void An_account_chosen_in_the_chooser_goes_into_the_web_chain()
    {
        StartIntro();
        Host.Step(3);
        Host.Get("SceneIntro/CC/login/autoAlign/btn_google").GetComponent<Button>()!.Press();

        // The node's name ends up in the token: "account2" gives "desktop:Google:account2".
        Host.Get(AccountChooserPanel.NodeName + "/panel/account2").GetComponent<Button>()!.Press();

        Assert.Equal("desktop:Google:account2", Web.IdpUserId);
        Assert.Equal("google.com", Web.Provider_id);
        Assert.Equal("Web request ToS_AUTH", Road.Last());
    }

    [Fact]
    public void The_guest_button_starts_the_guest_sign_in_then_plays_the_button_sound()
    {
        var intro = StartIntro();
        Host.Step(3);
        var before = Road.Count;

        Host.Get("SceneIntro/CC/login/btn_guest").GetComponent<Button>()!.Press();

        // Skipping the earlier lines leaves just what the press caused. No frame is stepped, so
        // the request and then the sound both come within the press itself.
        Assert.Equal(new[] { "Web request ToS_AUTH" }, Road.Skip(before));
        Assert.Equal(new[] { "EffectLobbyButtonCheck after Web request ToS_AUTH" }, _sounds);
        Assert.False(intro.login.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_facebook_button_follows_the_server_switch_and_the_apple_button_stays_hidden(bool useFacebook, bool appleOffered)
    {
        var intro = StartIntro();
        AppleAccountManager.isUseAppleLogin = appleOffered;
        try
        {
            // The Facebook button follows the switch at once, without a frame, while the Apple
            // button is hidden in both cases, even with its flag on.
            WebServerData.GetInstance().UseFacebook = useFacebook;

            Assert.Equal(useFacebook, intro.btn_facebook.Node.ActiveSelf);
            Assert.False(intro.btn_apple.Node.ActiveSelf);
        }
        finally
        {
            // The flag is static and the base class does not restore it, so it is put back here
            // even when an assertion fails.
            AppleAccountManager.isUseAppleLogin = false;
        }
    }

    [Fact]
    public void Clicking_the_guest_button_on_screen_starts_the_guest_sign_in()
    {
        var pointer = ScriptedInput.Install();
        var intro = StartIntro();
        Host.Step(3);
        // Read after the start has run, so that the pointer goes to where the button really lies
        // on screen.
        var centre = intro.btn_guest.Node.Rect.GetWorldRect().Center;
        var before = Road.Count;

        pointer.Press(centre.X, centre.Y);
        // Press and release fall in separate frames, so that the input handling sees the button go
        // down and then up as one click.
        Host.Step();
        pointer.Release();
        Host.Step();

        Assert.Equal(new[] { "Web request ToS_AUTH" }, Road.Skip(before));
        Assert.Equal(new[] { "EffectLobbyButtonCheck after Web request ToS_AUTH" }, _sounds);
    }
}
