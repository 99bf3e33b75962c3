/*
 * Signs a player in once to create the account, marks it in the store as needing verification,
 * then starts the client again so that the next sign-in meets the demand. The test answers the
 * choice popup and the web page popup, walks on to the lobby, and checks that the account is the
 * same and its mark is gone.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// A player whose account asks for an identity verification at sign-in: the choice popup, the stand-in's drawn
/// verification page and its confirm, and the sign-in that goes on to the lobby.
/// </summary>
public sealed class VerificationRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Null when the popup is missing or inactive, so it serves both as a wait condition and as a
    /// lookup.
    /// </summary>
    private static T? Shown<T>(string template)
        where T : Component =>
        PopupManager.GetInstance()?.Get(template) is { ActiveSelf: true } node ? node.GetComponent<T>() : null;

    [Fact]
    public void A_player_asked_for_a_verification_passes_it_on_the_drawn_page_and_reaches_the_lobby()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        _road.Server.Server.Store.Accounts.SetVerificationRequired(userId, true);

        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.StepUntil(() =>
        {
            // The guest button appears at an unknown step, so the condition itself presses it once
            // it can be used.
            if (Scenes.FindFirst<SceneIntro>() is { btn_guest: { Node.ActiveInHierarchy: true } guest } && guest.IsInteractable())
            {
                guest.Press();
            }
            return Shown<PopVerification>(PopVerification.TEMPLATE) is not null;
        }, "the verification asked for at sign-in");
        var choice = Shown<PopVerification>(PopVerification.TEMPLATE)!;
        // Only the start is compared, since the ticket's value is not known beforehand.
        Assert.StartsWith(_road.Server.Addresses.WebBase.GetLeftPart(UriPartial.Authority) + "/verify/PHONE?ticket=", choice.url_phone, StringComparison.Ordinal);

        choice.onClickPhone(choice.btn_phone);
        var page = Shown<PopWebView>(PopWebView.TEMPLATE) ?? throw new InvalidOperationException("No drawn verification page.");
        page.btn_confirm!.Press();
        _road.WalkToLobby();

        Assert.Equal(userId, Road.Data.authData.userId);
        Assert.False(_road.Server.Server.Store.Accounts.IsVerificationRequired(userId));
    }
}
