/*
 * Starts the client twice on the same device folder and checks that the second start reaches the
 * lobby on the kept identity, without the sign-in panel.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.EndToEnd;

/// <summary>A returning player's start: the identity service still holds the last sign-in, so nothing is asked.</summary>
public sealed class ReturningPlayerRoadTests : IDisposable
{
    private readonly Road _road = new();

    [Fact]
    public void A_second_start_resumes_the_kept_sign_in_and_reaches_the_lobby_without_a_press()
    {
        _road.SignIn();
        var account = Road.Data.authData.userId;

        // SignIn is not used here because it would press the guest button if offered and so hide
        // the failure.
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        bool offered = false;
        _road.StepUntil(() =>
        {
            // Either outcome ends the wait, so an offered panel fails at once by the assertion
            // below rather than by a timeout.
            offered = Scenes.FindFirst<SceneIntro>() is { btn_guest.Node.ActiveInHierarchy: true };
            return offered || Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName;
        }, "the lobby or the sign-in panel");

        Assert.False(offered, "The sign-in panel was offered to a returning player.");
        Assert.Equal(account, Road.Data.authData.userId);
        Assert.Equal(["ToS_HELLO", "ToS_CHECK_CLIENT", "ToS_AUTH", "ToS_INIT", "ToS_LOBBY"], _road.Posted.Take(5));
    }

    public void Dispose() => _road.Dispose();
}
