/*
 * Checks how the sign-in scene shows and copies tokens. The constructor loads the scene, SignIn
 * passes a desktop credential to the Firebase manager, and the scene answers by writing the masked
 * token to one of its two labels. The tests keep the raw token only to compare it with the labels
 * and the clipboard.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The sign-in scene: which label each sign-in's token goes to, and that tokens are only ever shown or copied masked.</summary>
public sealed class SignInSceneTests : HostTest
{
    private readonly TestFirebaseLogin _scene;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with a freshly loaded scene
    /// and counts its sign-ins from the first.
    /// </summary>
    public SignInSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(TestFirebaseLogin.SceneName);
        Host.Step(2);
        _scene = Scenes.FindFirst<TestFirebaseLogin>()!;
    }

    /// <summary>
    /// Returns the unmasked token, so a test can work out the expected mask or search for a leak.
    /// </summary>
    private static string SignIn(SignInType provider, string account)
    {
        var credential = new DesktopCredential(provider, account);
        FirebaseManager.GetInstance()!.FirebaseLoginWithPlatform(credential);
        return credential.IdToken;
    }

    private void Press(string path) => _scene.Node.Find(path)!.GetComponent<Button>()!.Press();

    [Fact]
    public void The_first_sign_in_fills_the_play_games_label_and_later_ones_the_google_label_whatever_the_provider()
    {
        string first = SignIn(SignInType.Google, "first-account");
        Assert.Equal(TokenMask.Mask(first), _scene.gpgs_authtoken!.Content);
        Assert.Equal("", _scene.google_authtoken!.Content);

        // This token is not kept because the third sign-in overwrites the same label; what counts
        // is that an Apple account does not touch the first label.
        SignIn(SignInType.Apple, "second-account");
        string third = SignIn(SignInType.GooglePlayGame, "third-account");
        Assert.Equal(TokenMask.Mask(first), _scene.gpgs_authtoken.Content);
        Assert.Equal(TokenMask.Mask(third), _scene.google_authtoken.Content);
        Assert.Equal(3, _scene.tokenIndex);
    }

    [Fact]
    public void No_token_reaches_the_labels_or_the_clipboard()
    {
        string first = SignIn(SignInType.Google, "first-account");
        string second = SignIn(SignInType.Apple, "second-account");
        Assert.DoesNotContain(first, _scene.gpgs_authtoken!.Content, StringComparison.Ordinal);
        Assert.DoesNotContain(second, _scene.google_authtoken!.Content, StringComparison.Ordinal);

        foreach (var copy in new[] { "btn_gpgs_copy", "btn_gpgs_firebase_copy", "btn_google_copy", "btn_google_firebase_copy" })
        {
            // Reset before each press, so text copied by the previous button cannot be mistaken
            // for this one's.
            Device.Clipboard.Text = "unchanged";
            Press(copy);
            Assert.DoesNotContain(first, Device.Clipboard.Text, StringComparison.Ordinal);
            Assert.DoesNotContain(second, Device.Clipboard.Text, StringComparison.Ordinal);
        }
        // The checks above would also pass if no button copied anything; this last press proves
        // that the masked token does reach the clipboard.
        Press("btn_google_firebase_copy");
        Assert.Equal(TokenMask.Mask(second), Device.Clipboard.Text);
    }

    [Fact]
    public void The_google_token_copy_is_empty_before_any_google_sign_in()
    {
        // Starting from other text shows that the press really writes an empty string and does not
        // simply do nothing.
        Device.Clipboard.Text = "unchanged";
        Press("btn_google_copy");
        Assert.Equal("", Device.Clipboard.Text);
    }

    /// <summary>
    /// A five-character token shows no head at all, only its length, while the 22-character one
    /// shows its first four characters. Null and empty both give an empty text.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("short", "… (5 characters)")]
    [InlineData("desktop:Google:someone", "desk… (22 characters)")]
    public void A_mask_shows_at_most_a_short_head_and_the_length(string? token, string shown)
    {
        Assert.Equal(shown, TokenMask.Mask(token));
    }
}
