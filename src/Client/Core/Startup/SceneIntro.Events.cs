/*
 * Ties the start screen to the events that drive it: authentication, the web session, server
 * errors, bundle progress, age verification, the buttons and the login messages. OnShow calls
 * InitEvent before InitProcess and the start-up queue, so the handlers are in place when the first
 * request goes out; OnHide calls RemoveEvent. The last queue step only starts the authentication
 * service, and from there these events carry the start on to the lobby or a table. An event added
 * in InitEvent needs its delegate in CreateHandlers and its removal in RemoveEvent.
 */
using Cardlume.Platform;
using Cardlume.CardLobbyServices;

namespace Cardlume.Core;

public sealed partial class SceneIntro
{
    // The managers subscribed to, so that hiding the screen unsubscribes from exactly those that are still live.
    private FirebaseManager? _firebase;
    private WebServerManager? _web;
    private WebServerIO? _io;
    private BundleManager? _bundles;
    /// <summary>
    /// Also read by Shown: a change held back until the welcome ends is dropped if this is false by
    /// then.
    /// </summary>
    private bool _subscribed;

    private Action? _onFirebaseInit;
    private Action? _onFirebaseSignIn;
    private Action<ToC_INIT>? _onInitComplete;
    private Action? _onEnterGameFail;
    private Action<ToC_ERROR>? _onError;
    private Action? _onChangeUseFacebook;
    /// <summary>
    /// Receives a content key and a fraction; OnProgress ignores keys other than the install-time
    /// content and shows 0.5 as 50%.
    /// </summary>
    private Action<string, float>? _onProgress;
    private Action? _onCloseVerification;
    private Action<AgeverificationData>? _onAgeverification;
    /// <summary>
    /// Takes the identity code, then the credential: "B" with the id token from OnFirebaseSignIn,
    /// or "T" with "dev:" and the typed id from OnClickTest.
    /// </summary>
    private Action<string, string>? _onLoginSuccess;
    private Action? _onLoginFail;
    private Action<bool>? _onLoginButtonSetting;
    private Action? _onGoogle;
    private Action? _onApple;
    private Action? _onFacebook;
    private Action? _onGuest;
    private Action? _onTest;
    private Action? _onDownload;

    private void InitEvent()
    {
        // A second pass would add each handler again, and one click would then run its sign-in
        // twice.
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        // Must come before the subscriptions: adding a null delegate to an event does nothing and
        // raises no error, so the event would simply go unheard.
        CreateHandlers();

        _firebase = FirebaseManager.GetInstance();
        if (_firebase is not null)
        {
            _firebase.OnInit += _onFirebaseInit;
            _firebase.OnSignIn += _onFirebaseSignIn;
        }
        _web = WebServerManager.GetInstance();
        if (_web is not null)
        {
            _web.OnInitComplete += _onInitComplete;
            _web.OnEnterGameFail += _onEnterGameFail;
        }
        _io = WebServerIO.GetInstance();
        if (_io is not null)
        {
            _io.OnError += _onError;
        }
        // A static event outlives this screen, so until RemoveEvent detaches the handler it keeps
        // the hidden component reachable and still calls it.
        WebServerData.OnChangeUseFacebook += _onChangeUseFacebook;

        btn_google.OnClick.AddListener(_onGoogle!);
        btn_apple.OnClick.AddListener(_onApple!);
        btn_facebook.OnClick.AddListener(_onFacebook!);
        btn_guest.OnClick.AddListener(_onGuest!);
        btn_test.OnClick.AddListener(_onTest!);
        btn_down.OnClick.AddListener(_onDownload!);

        Messenger.AddListener(LOGIN_FAIL, _onLoginFail!);
        Messenger.AddListener(LOGIN_SUCCESS, _onLoginSuccess!);
        Messenger.AddListener(LOGIN_BUTTON_SETTING, _onLoginButtonSetting!);

        _bundles = BundleManager.GetInstance();
        if (_bundles is not null)
        {
            _bundles.OnProgress += _onProgress;
        }
        AgeverificationData.OnAgeverification += _onAgeverification;
        PopVerification.OnCloseVerification += _onCloseVerification;

        ScenePopupManager.GetInstance();
        GameSceneManager.GetInstance();
        // The dispatcher answers the web client's errors from the first request on.
        ServerPopupManager.GetInstance();
    }

    private void RemoveEvent()
    {
        if (!_subscribed)
        {
            return;
        }
        // Hiding a screen that is already unsubscribed stops above; clearing the flag here lets
        // the next InitEvent subscribe again.
        _subscribed = false;

        if (_firebase.IsLive())
        {
            _firebase.OnInit -= _onFirebaseInit;
            _firebase.OnSignIn -= _onFirebaseSignIn;
        }
        if (_web.IsLive())
        {
            _web.OnInitComplete -= _onInitComplete;
            _web.OnEnterGameFail -= _onEnterGameFail;
        }
        if (_io.IsLive())
        {
            _io.OnError -= _onError;
        }
        WebServerData.OnChangeUseFacebook -= _onChangeUseFacebook;

        btn_google.OnClick.RemoveListener(_onGoogle!);
        btn_apple.OnClick.RemoveListener(_onApple!);
        btn_facebook.OnClick.RemoveListener(_onFacebook!);
        btn_guest.OnClick.RemoveListener(_onGuest!);
        btn_test.OnClick.RemoveListener(_onTest!);
        btn_down.OnClick.RemoveListener(_onDownload!);

        Messenger.RemoveListener(LOGIN_FAIL, _onLoginFail!);
        Messenger.RemoveListener(LOGIN_SUCCESS, _onLoginSuccess!);
        Messenger.RemoveListener(LOGIN_BUTTON_SETTING, _onLoginButtonSetting!);

        if (_bundles.IsLive())
        {
            _bundles.OnProgress -= _onProgress;
        }
        AgeverificationData.OnAgeverification -= _onAgeverification;
        PopVerification.OnCloseVerification -= _onCloseVerification;
        // The managers are looked up anew on the next show, while the handler delegates stay and
        // are reused.
        _firebase = null;
        _web = null;
        _io = null;
        _bundles = null;
    }

    // One delegate object per handler, so that each unsubscription removes exactly what was subscribed.
    private void CreateHandlers()
    {
        _onFirebaseInit ??= OnFirebaseInit;
        _onFirebaseSignIn ??= OnFirebaseSignIn;
        _onInitComplete ??= OnInitComplete;
        _onEnterGameFail ??= OnEnterGameFail;
        _onError ??= OnError;
        // InitButtons serves directly as the handler, reading the Facebook switch again on each
        // change.
        _onChangeUseFacebook ??= InitButtons;
        _onProgress ??= OnProgress;
        _onCloseVerification ??= OnCloseVerification;
        _onAgeverification ??= OnAgeverification;
        _onLoginSuccess ??= OnLoginSuccess;
        _onLoginFail ??= OnLoginFail;
        _onLoginButtonSetting ??= OnLoginButtonSetting;
        _onGoogle ??= OnClickGoogle;
        _onApple ??= OnClickApple;
        _onFacebook ??= OnClickFacebook;
        _onGuest ??= OnClickGuest;
        _onTest ??= OnClickTest;
        _onDownload ??= OnClickDownload;
    }
}
