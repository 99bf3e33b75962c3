/*
 * Checks what ending a sign-in closes and clears, driven through the PlatformLoginManager
 * singleton with faked web replies and a fake game server. The constructor renews the Firebase
 * service and signs in as GooglePlayGame; each test then sets the kind or the token by hand and
 * triggers a sign-out, a change of kind or a refused link. The managers are shared singletons, so
 * Dispose resets the Firebase service before the next test.
 */
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The sign-in switch's sign-out: what it closes and forgets, and the provider adapters it signs out.</summary>
public sealed class SignOutTests : IDisposable
{
    private readonly GameNet _net = new();
    private readonly InstantWebReplies _web = new();

    public SignOutTests()
    {
        FirebaseManager.ResetService();
        Firebase.Init();
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
    }

    private static FirebaseManager Firebase => FirebaseManager.GetInstance()!;

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    private static GooglePlayGamesManager Guest => GooglePlayGamesManager.GetInstance();

    [Fact]
    public void Signing_out_closes_the_web_session_and_the_table_link_and_forgets_the_provider_but_not_the_identity_code()
    {
        using var server = new FakeGameServer();
        using var peer = _net.ConnectIo(server);
        Switch.LoginPlatform = PlatformLoginManager.TYPE_FIREBASE;
        int closes = 0;
        // Held in a variable because the event is static: the same delegate has to be removed
        // again, or it would go on counting after this test.
        Action counted = () => closes++;
        WebServerManager.OnWebServerClose += counted;
        Assert.Equal(SignInType.GooglePlayGame, Switch.CurSignedType);

        Switch.SignOut(true);

        WebServerManager.OnWebServerClose -= counted;
        Assert.Equal(1, closes);
        Assert.False(_net.Io.IsConnected);
        Assert.Equal(("", SignInType.None, ""), (Switch.LoginProvider, Switch.CurSignedType, Guest.token));
        Assert.False(Firebase.IsSignedIn());
        // The chosen login platform outlives the sign-out, unlike the provider, the kind and the
        // token, which are cleared.
        Assert.Equal(PlatformLoginManager.TYPE_FIREBASE, Switch.LoginPlatform);
    }

    [Fact]
    public void Writing_the_current_kind_signs_the_old_kind_out_first_even_when_it_stays()
    {
        // Writing the field sets the old kind without the sign-out that the property's setter
        // runs.
        Switch.cur_signed_type = SignInType.Google;
        Guest.token = "held-code";

        // The first write signs Google out, so the token of the GooglePlayGame adapter survives
        // it. The second write finds GooglePlayGame as the old kind and clears the token, although
        // the kind does not change.
        Switch.CurSignedType = SignInType.GooglePlayGame;
        Assert.Equal("held-code", Guest.token);
        Switch.CurSignedType = SignInType.GooglePlayGame;

        Assert.Equal("", Guest.token);
    }

    public static TheoryData<string, object?> RefusedLinks => new()
    {
        { "error reply", null },
        { "err", new ToC_LINK_ACCOUNT { err = "ALREADY_LINKED" } },
    };

    [Theory]
    [MemberData(nameof(RefusedLinks))]
    public void A_refused_link_also_signs_the_target_kind_out_and_forgets_it(string how, object? reply)
    {
        Switch.cur_signed_type = SignInType.Google;
        Guest.token = "held-code";
        var request = Switch.RequestPlatformLink(0, PlatformLoginManager.LINK);
        Switch.select_sign_type = SignInType.GooglePlayGame;

        // A null reply takes the error path through OnError; any other goes to the request's own
        // OnComplete, where the err text makes it a refusal. Both must end in the same cleared
        // state.
        if (reply is null)
        {
            WebServerIO.GetInstance()!.OnError!(new ToC_ERROR());
        }
        else
        {
            request.OnComplete!(reply);
        }

        Assert.Equal(("", SignInType.None, SignInType.None), (Guest.token, Switch.select_sign_type, Switch.CurSignedType));
        Assert.False(Firebase.IsSignedIn(), how);
    }

    public void Dispose()
    {
        _web.Dispose();
        FirebaseManager.ResetService();
        _net.Dispose();
    }
}
