/*
 * Checks that a signed-in user outlives a run in a file of its own, apart from the settings store.
 * StartAgain imitates a new run by resetting the service and initialising it again, so what is
 * still known afterwards must have come from the disk. The account chooser is replaced by one that
 * answers "alice" at once, and the sign-in events are collected as tokens.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The authentication stand-in keeps its user on the device across runs, as the real service does.</summary>
public sealed class KeptSignInTests : HostTest
{
    private readonly List<string> _signedIn = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the chooser from before
    /// the replacement, for Dispose to put back.
    /// </summary>
    private readonly Action<SignInType, Action<string?>> _defaultChooser = AccountChooser.Choose;

    public KeptSignInTests()
    {
        FirebaseManager.ResetService();
        Firebase.OnSignIn += () => _signedIn.Add(Firebase.GetTokenId());
        Firebase.Init();
        AccountChooser.Choose = (_, done) => done("alice");
    }

    private static FirebaseManager Firebase => FirebaseManager.GetInstance()!;

    private static PlatformLoginManager Switch => PlatformLoginManager.GetInstance()!;

    private static string UserFile => Path.Combine(Device.DataFolder, "auth_user");

    // What a new run of the program on the same device starts with: the service neither ready nor holding anything in memory.
    private static void StartAgain()
    {
        FirebaseManager.ResetService();
        Firebase.Init();
    }

    [Fact]
    public void A_signed_in_user_is_resumed_by_the_next_run_from_a_private_file_holding_only_its_token()
    {
        Switch.SignInWithPlatform(SignInType.Google);
        // Drops the entry of the first sign-in, so the list shows just what the resumed run
        // raises.
        _signedIn.Clear();

        StartAgain();

        Assert.True(Firebase.IsSignedIn());
        Assert.True(Firebase.CheckLogin());
        Assert.Equal(["desktop:Google:alice"], _signedIn);
        Assert.Equal("alice", Firebase.GetUserId());
        Assert.Equal("desktop:Google:alice", File.ReadAllText(UserFile));
        // Writes the settings out first, so that the file read next holds their present state.
        KeyValueStore.Default.Save();
        Assert.DoesNotContain("alice", File.ReadAllText(KeyValueStore.Default.FilePath), StringComparison.Ordinal);
        // File modes exist only on Unix systems; there the file must be readable and writable by
        // its owner and nobody else.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(UserFile));
        }
    }

    [Fact]
    public void Signing_out_of_the_service_forgets_the_user_for_the_next_run_and_a_plain_sign_out_does_not()
    {
        Switch.SignInWithPlatform(SignInType.GooglePlayGame);
        // False leaves the stored user alone, so the next run resumes it; true, further down, also
        // deletes the file.
        Switch.SignOut(false);
        StartAgain();
        Assert.True(Firebase.IsSignedIn());

        Switch.SignOut(true);
        StartAgain();

        Assert.False(Firebase.IsSignedIn());
        Assert.False(Firebase.CheckLogin());
        Assert.False(File.Exists(UserFile));
    }

    [Fact]
    public void Clearing_the_settings_store_keeps_the_service_user()
    {
        Switch.SignInWithPlatform(SignInType.Facebook);

        KeyValueStore.Default.DeleteAll();
        StartAgain();

        Assert.True(Firebase.IsSignedIn());
        Assert.Equal("alice", Firebase.GetUserId());
    }

    /// <summary>
    /// A token counts only as "desktop:", the exact name of a sign-in type other than None, a colon
    /// and an id that is not empty. The number and the lower-case name are there because a lenient
    /// enum parse would accept them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("desktop:")]
    [InlineData("desktop:Google")]
    [InlineData("desktop:Google:")]
    [InlineData("desktop:None:alice")]
    [InlineData("desktop:1:alice")]
    [InlineData("desktop:google:alice")]
    [InlineData("dev:alice")]
    [InlineData("Google:alice")]
    public void A_file_that_holds_no_stand_in_token_is_no_user(string text)
    {
        File.WriteAllText(UserFile, text);

        StartAgain();

        Assert.False(Firebase.IsSignedIn());
        Assert.False(Firebase.CheckLogin());
    }

    [Fact]
    public void An_unreadable_file_is_no_user_and_a_sign_in_still_holds_for_the_run()
    {
        // A directory in the file's place makes both reading and writing fail, so the later
        // sign-in can live only in memory.
        Directory.CreateDirectory(UserFile);
        StartAgain();
        Assert.False(Firebase.IsSignedIn());

        Switch.SignInWithPlatform(SignInType.Google);

        Assert.True(Firebase.IsSignedIn());
        Assert.Equal(["desktop:Google:alice"], _signedIn);
    }

    public override void Dispose()
    {
        // The chooser and the service are static, so both are put back for the tests that follow.
        AccountChooser.Choose = _defaultChooser;
        FirebaseManager.ResetService();
        base.Dispose();
    }
}
