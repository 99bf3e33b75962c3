using System.Text;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The developer test login: a typed player id stands for the session and the player, and the table plays against
/// the developer game server. In any other mode, or while a live session is signed in, it only says why it cannot.
/// </summary>
public sealed class BJ_PopTestLogin : Component
{
    public InputField? tf_pid;
    public Button? btn_join;
    public Text? tf_error;

    private string? _refusal;
    private Action? _onJoin;
    private Action? _onRoomEnter;
    private Action<GS2C_NOTI_ERROR>? _onError;
    private Action? _afterShow;

    /// <summary>Why the road is refused, none when it runs.</summary>
    public string? Refusal => _refusal;

    /// <summary>A proposed id of five digits from 0 to 4.</summary>
    public void Init()
    {
        if (_refusal is not null)
        {
            return;
        }
        var id = new StringBuilder(5);
        for (int i = 0; i < 5; i++)
        {
            id.Append((char)('0' + Math.Min((int)(UtilHooks.RandomValue() * 5f), 4)));
        }
        BJ_TestManager.GetInstance()?.SaveCredentials();
        WebServerData.GetInstance().authData.userId = id.ToString();
    }

    public void Display()
    {
        if (tf_error is not null)
        {
            tf_error.Content = _refusal ?? "";
        }
        tf_pid?.SetTextWithoutNotify(_refusal is null ? WebServerData.GetInstance().authData.userId ?? "" : "");
    }

    /// <summary>The typed id becomes the session id and the player id, and an enter-game message goes out.</summary>
    public void OnClickJoin()
    {
        var id = tf_pid?.Text ?? "";
        if (id.Length == 0 || _refusal is not null)
        {
            return;
        }
        var auth = WebServerData.GetInstance().authData;
        auth.sessionId = id;
        auth.userId = id;
        BJ_NetworkManager.GetInstance().BlackjackSendEnter();
    }

    public void OnRoomEnter() => Node.SetActive(false);

    public void OnNotiError(GS2C_NOTI_ERROR error)
    {
        if (tf_error is not null)
        {
            tf_error.Content = "OnNotiError: Title: " + error.Title + " / Mes: " + error.Message;
        }
    }

    protected override void OnWake()
    {
        tf_pid = Node.Find("tf_pid")?.GetComponent<InputField>();
        btn_join = Node.Find("btn_join")?.GetComponent<Button>();
        tf_error = Node.Find("tf_error")?.GetComponent<Text>();
        _refusal = BJ_TestManager.RefusalReason();
        if (_refusal is null)
        {
            BJ_NetworkManager.isTest = true;
        }
    }

    protected override void OnShow()
    {
        _onJoin ??= OnClickJoin;
        _onRoomEnter ??= OnRoomEnter;
        _onError ??= OnNotiError;
        _afterShow ??= () =>
        {
            Init();
            Display();
        };
        btn_join?.OnClick.AddListener(_onJoin);
        BJ_GameData.GetInstance().OnRoomEnter += _onRoomEnter;
        GameServerIO.GetInstance().Subscribe(MessageId.GS2C_NotiError, _onError);
        StartRoutine(CommonCallback.SetEndOfFrame(_afterShow));
    }

    protected override void OnHide()
    {
        btn_join?.OnClick.RemoveListener(_onJoin!);
        BJ_GameData.GetInstance().OnRoomEnter -= _onRoomEnter;
        GameServerIO.GetInstance().Unsubscribe(MessageId.GS2C_NotiError, _onError!);
    }
}
