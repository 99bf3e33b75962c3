using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>The desktop Google sign-in: its button starts the sign-in through the system browser and the loopback listener.</summary>
public sealed class TestHttpListener : DevButtons
{
    public const string SceneName = nameof(TestHttpListener);

    /// <summary>The sign-in started by the last press, or none.</summary>
    public Task<bool>? login;

    protected override int ButtonCount => 1;

    public override void OnButton(int number) => login = DesktopGoogleSignIn.Login(null);
}
