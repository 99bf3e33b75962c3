/*
 * Checks that a link request's error handler lives no longer than the request itself. The tests
 * raise OnError and OnComplete by hand instead of waiting for a reply, and compare the length of
 * the event's invocation list to see whether a handler was added or removed.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The account-link request's failure handling on the web client's error event.</summary>
public sealed class AccountLinkTests : HostTest
{
    private readonly InstantWebReplies _web = new();

    public AccountLinkTests()
    {
        FirebaseManager.ResetService();
        Firebase.Init();
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
    }

    private static FirebaseManager Firebase => FirebaseManager.GetInstance()!;

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    private static WebServerIO Io => WebServerIO.GetInstance()!;

    [Fact]
    public void A_refused_link_signs_out_once_and_a_later_error_of_another_request_leaves_the_player_signed_in()
    {
        Switch.CheckLinkPlatform(SignInType.Facebook);

        // A direct call, which would throw if the link had not subscribed a handler.
        Io.OnError!(new ToC_ERROR());
        Assert.False(Firebase.IsSignedIn());
        Assert.Equal(SignInType.None, Switch.select_sign_type);

        Firebase.Init();
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // The list may be empty by now, hence the null-conditional call; a leftover handler would
        // sign the new player out.
        Io.OnError?.Invoke(new ToC_ERROR());

        Assert.True(Firebase.IsSignedIn());
    }

    [Fact]
    public void A_link_sent_twice_listens_for_its_failure_once()
    {
        Switch.CheckLinkPlatform(SignInType.Facebook);
        // Counted after the first link, so its handler and those of other subscribers are in both
        // numbers.
        int before = Io.OnError!.GetInvocationList().Length;

        Switch.CheckLinkPlatform(SignInType.Google);

        Assert.Equal(before, Io.OnError!.GetInvocationList().Length);
    }

    [Fact]
    public void An_answered_link_stops_listening_for_errors()
    {
        // An event without subscribers is null and counts as zero.
        int before = Io.OnError?.GetInvocationList().Length ?? 0;
        var request = Switch.RequestPlatformLink(0, PlatformLoginManager.LINK);

        request.OnComplete!(new ToC_LINK_ACCOUNT { err = "", now = new P_LinkAccountData(), target = new P_LinkAccountData() });

        Assert.Equal(before, Io.OnError?.GetInvocationList().Length ?? 0);
        Assert.True(Firebase.IsSignedIn());
    }

    public override void Dispose()
    {
        _web.Dispose();
        FirebaseManager.ResetService();
        base.Dispose();
    }
}
