namespace Cardlume.Platform;

/// <summary>The account-link request: links the signed-in account with the kind chosen in <see cref="select_sign_type"/>.</summary>
public sealed partial class PlatformLoginManager
{
    public const string LINK = "LINK";
    public const string SELECT = "SELECT";

    private Action<ToC_ERROR>? _onLinkFail;

    /// <summary>The web API's code of a sign-in kind; every kind outside 2 to 5 counts as Google.</summary>
    public static ProviderType GetNetworkProviderType(SignInType type) => type switch
    {
        SignInType.GooglePlayGame => ProviderType.PlayGames,
        SignInType.GameCenter => ProviderType.GameCenter,
        SignInType.Apple => ProviderType.Apple,
        SignInType.Facebook => ProviderType.FaceBook,
        _ => ProviderType.Google,
    };

    /// <summary>The provider's own token of a kind, for the link request; empty when the kind holds none.</summary>
    public static string GetPlatformIdToken(SignInType type) => type switch
    {
        SignInType.Google => GoogleSignInManager.GetInstance().GetIdToken(),
        SignInType.GooglePlayGame => GooglePlayGamesManager.GetInstance().token,
        SignInType.Apple => AppleAccountManager.GetInstance()?.GetIdToken() ?? "",
        SignInType.Facebook => FacebookManager.GetInstance().GetIdToken(),
        _ => "",
    };

    /// <summary>Chooses the kind to link and sends the link request.</summary>
    public void CheckLinkPlatform(SignInType type)
    {
        select_sign_type = type;
        RequestPlatformLink(0, LINK);
    }

    /// <summary>
    /// Sends the account-link request. Its failure handler listens to the web client's errors only until this
    /// request is answered, so an error reply to any later request never signs the player out.
    /// </summary>
    public RequestObject RequestPlatformLink(int dataIndex, string action)
    {
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        var firebase = FirebaseManager.GetInstance() ?? throw new InvalidOperationException("The authentication service is gone.");
        var nonce = CurSignedType == SignInType.Apple || select_sign_type == SignInType.Apple
            ? AppleAccountManager.GetInstance()?.GetAuthorizationCode()
            : null;
        var record = new ToS_LINK_ACCOUNT
        {
            action = action,
            select = dataIndex,
            nowProvider = GetNetworkProviderType(CurSignedType),
            nowIdToken = firebase.IdToken,
            nowNonce = nonce,
            targetProvider = GetNetworkProviderType(select_sign_type),
            targetIdToken = GetPlatformIdToken(select_sign_type),
            targetNonce = nonce,
        };
        DropLinkFailHandler(io);
        _onLinkFail = OnLinkFail;
        io.OnError += _onLinkFail;
        var request = io.Request(record, true);
        request.OnComplete += OnLinkReply;
        return request;
    }

    private void OnLinkFail(ToC_ERROR error)
    {
        DropLinkFailHandler(WebServerIO.GetInstance());
        SignOut(true);
        PlatformSignOut(select_sign_type);
        select_sign_type = SignInType.None;
    }

    private void OnLinkReply(object reply)
    {
        DropLinkFailHandler(WebServerIO.GetInstance());
        if (reply is not ToC_LINK_ACCOUNT link)
        {
            return;
        }
        if (string.IsNullOrEmpty(link.err) && link.now is not null && link.target is not null)
        {
            PopSettingAccounts.Create([link.now, link.target]);
            return;
        }
        SignOut(true);
        if (!string.IsNullOrEmpty(link.err))
        {
            PlatformSignOut(select_sign_type);
            select_sign_type = SignInType.None;
        }
        else if (select_sign_type == SignInType.Apple)
        {
            PlatformSignOut(SignInType.Apple);
        }
        StartRoutine(CommonCallback.SetEndOfFrame(static () => WebServerManager.GetInstance()?.Restart()));
    }

    private void DropLinkFailHandler(WebServerIO? io)
    {
        if (io is not null && _onLinkFail is not null)
        {
            io.OnError -= _onLinkFail;
        }
        _onLinkFail = null;
    }
}
