/*
 * Signs in through PlatformLoginManager with a scripted account chooser and checks the result.
 * LOGIN_FAIL messages and the sign-in events of FirebaseManager both go into _bus, so one list
 * shows what happened, how often and in what order. The service and the chooser are static: the
 * constructor resets the service before subscribing, and Dispose resets it again and restores the
 * chooser.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The sign-in switch over the desktop stand-ins of the identity providers and the authentication service.</summary>
public sealed class ProviderSignInTests : HostTest
{
    private readonly List<string> _bus = new();
    private readonly Action<SignInType, Action<string?>> _defaultChooser = AccountChooser.Choose;

    public ProviderSignInTests()
    {
        FirebaseManager.ResetService();
        Messenger.AddListener("LOGIN_FAIL", () => _bus.Add("LOGIN_FAIL"));
        // Subscribed before Init, so a sign-in raised during Init would show up in _bus as well.
        Firebase.OnSignIn += () => _bus.Add("signed in " + Firebase.GetTokenId());
        Firebase.Init();
    }

    private static FirebaseManager Firebase => FirebaseManager.GetInstance()!;

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    [Fact]
    public void The_guest_road_asks_nothing_and_keeps_one_stable_account_per_device()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);

        // The first sign-in leaves the guest id in the store; both recorded tokens must carry it,
        // which shows that the second made no new one.
        var id = KeyValueStore.Default.GetString(GooglePlayGamesManager.GuestIdKey, "");
        Assert.NotEmpty(id);
        Assert.Equal(["signed in desktop:GooglePlayGame:" + id, "signed in desktop:GooglePlayGame:" + id], _bus);
        Assert.Equal(FirebaseManager.PROVIDER_ID_GOOGLE_PLAY_GAME, Switch.LoginProvider);
        Assert.Equal(SignInType.GooglePlayGame, Switch.CurSignedType);
    }

    /// <summary>
    /// " bob " is trimmed to "bob", an answer of blanks counts as a cancel, and None fails whatever
    /// the chooser would say. A failure also leaves LoginProvider empty.
    /// </summary>
    [Theory]
    [InlineData(SignInType.Google, "alice", "signed in desktop:Google:alice", "google.com")]
    [InlineData(SignInType.Facebook, " bob ", "signed in desktop:Facebook:bob", "facebook.com")]

    [InlineData(SignInType.Google, "   ", "LOGIN_FAIL", "")]
    [InlineData(SignInType.None, "unused", "LOGIN_FAIL", "")]
    public void A_chosen_account_signs_in_and_a_cancel_fails_and_forgets_the_provider(SignInType type, string? answer, string outcome, string provider)
    {
        AccountChooser.Choose = (_, done) => done(answer);

        Switch.SignInWithPlatform(type);

        Assert.Equal([outcome], _bus);
        Assert.Equal(provider, Switch.LoginProvider);
    }

    [Fact]
    public void The_Apple_sign_in_is_empty_and_leaves_only_its_provider_id()
    {
        // The chooser would write to _bus, so the empty list shows that no account was asked for
        // and that neither success nor failure was reported.
        AccountChooser.Choose = (_, _) => _bus.Add("asked");

        Switch.SignInWithPlatform(SignInType.Apple);

        Assert.Empty(_bus);
        Assert.Equal(FirebaseManager.PROVIDER_ID_APPLE, Switch.LoginProvider);
    }

    [Fact]
    public void A_chooser_that_answers_twice_signs_in_once()
    {
        AccountChooser.Choose = (_, done) =>
        {
            done("carol");
            // The null after a name must be ignored; if it counted, a LOGIN_FAIL would follow the
            // sign-in.
            done(null);
        };

        Switch.SignInWithPlatform(SignInType.Google);

        Assert.Equal(["signed in desktop:Google:carol"], _bus);
    }

    [Fact]
    public void A_returning_player_resumes_the_stored_provider_and_a_sign_out_ends_it()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // Drops the first sign-in, so the single entry found below is the one CheckLogin caused.
        _bus.Clear();

        Assert.True(Firebase.CheckLogin());
        Switch.SignOut(true);

        Assert.Single(_bus, line => line.StartsWith("signed in desktop:GooglePlayGame:", StringComparison.Ordinal));
        Assert.False(Firebase.IsSignedIn());
        Assert.Equal("", Firebase.GetTokenId());
        // Signing out ends more than the session: the stored provider can no longer be resumed.
        Assert.False(Firebase.CheckLogin());
    }

    public override void Dispose()
    {
        AccountChooser.Choose = _defaultChooser;
        FirebaseManager.ResetService();
        base.Dispose();
    }
}
