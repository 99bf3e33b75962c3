using Cardlume.Core;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The avatar-unlock toast ("pop_toastUnlockProfile"): a panel that slides down from the top bar with the
/// avatar a level unlocks, stays 1.5 s of game time (or until its close button) and slides back; once gone
/// the server popup queue moves on. Opened through the popup manager, but no popup of its framework. One per
/// scene, reused; a new start while shown restarts it.
/// </summary>
public sealed class PopToastUnlockProfile : Component
{
    public const string TEMPLATE = "pop_toastUnlockProfile";
    /// <summary>The language key of the toast's text for the level that unlocked the avatar.</summary>
    public const string LevelUpKey = "r_pop_profile_goal_level";
    public const string AvatarReward = "AVATAR:";
    public const float SHOW_SECONDS = 1.5f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float QUICK_SECONDS = 0.2f;

    private static readonly SessionValue<PopToastUnlockProfile?> s_instanceSession = new();

    /// <summary>The toast of the current scene.</summary>
    public static PopToastUnlockProfile? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? body;
    public Text? tf_info;
    public RawImage? img_avatar;
    public Button? btn_close;

    private Routine? _stay;
    private Action? _timedClose;
    private Action? _quickClose;
    private Action? _clickClose;
    private Action? _closed;

    /// <summary>Shows the toast with a server record, opening it first when the scene has none.</summary>
    public static PopToastUnlockProfile? Create(P_Popup? record)
    {
        if (!instance.IsLive())
        {
            if (PopupManager.GetInstance() is not { } manager || manager.Get(TEMPLATE) is null)
            {
                return null;
            }
            instance = manager.Open(TEMPLATE).GetComponent<PopToastUnlockProfile>();
        }
        instance?.StartToast(record);
        return instance;
    }

    /// <summary>Shows the toast for an avatar unlocked at a level.</summary>
    public static PopToastUnlockProfile? Create(int level, string avatarId) => Create(new P_Popup
    {
        text = LocalizingManager.GetStr(LevelUpKey, level),
        options = new Dictionary<string, string>(StringComparer.Ordinal) { [PopupListData.RWD] = AvatarReward + avatarId },
    });

    private Action? _raise;

    protected override void OnWake()
    {
        instance = this;
        body = Node.Find("body");
        tf_info = body?.Find("info")?.GetComponent<Text>();
        img_avatar = body?.Find("profile/cha")?.GetComponent<RawImage>();
        btn_close = body?.Find("btn_close")?.GetComponent<Button>();
        ToastPlacement.UnderTopBar(Node);
    }

    protected override void OnShow()
    {
        _quickClose ??= QuickClose;
        _clickClose ??= ClickClose;
        GameSceneManager.OnSChangeceneName += _quickClose;
        btn_close?.OnClick.AddListener(_clickClose);
    }

    protected override void OnHide()
    {
        GameSceneManager.OnSChangeceneName -= _quickClose;
        if (_clickClose is not null)
        {
            btn_close?.OnClick.RemoveListener(_clickClose);
        }
    }

    /// <summary>Slides the panel in with a fresh stay timer; a record gives the text and the avatar picture.</summary>
    public void StartToast(P_Popup? record)
    {
        SoundManager.GetInstance().PlaySFXBundle(PopToast.SOUND, 1f, false, null);
        Node.SetActive(true);
        // The popup layer orders a shown popup at the end of the frame; over a machine the toast goes above it after that.
        _raise ??= () => ToastPlacement.RaiseOverMachine(Node);
        ToastPlacement.RaiseOverMachine(Node);
        StartRoutine(CommonCallback.SetEndOfFrame(_raise));
        if (body is not null)
        {
            body.LocalPosition = body.LocalPosition with { Y = PopToastLevelUp.MOVE };
            Tweens.Kill(body, false);
            body.TweenLocalMoveY(PopToastLevelUp.INIT_Y, SLIDE_SECONDS).SetEase(Ease.InOutCubic);
        }
        StopStay();
        _timedClose ??= TimedClose;
        _stay = StartRoutine(CommonCallback.SetTimeout(_timedClose, SHOW_SECONDS));
        if (record is null)
        {
            return;
        }
        // Without a readable avatar reward the picture shown last stays.
        if (record.options?.GetValueOrDefault(PopupListData.RWD)?.Split(':') is { Length: >= 2 } parts && img_avatar is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(img_avatar, ViewAvatarCircle.GetFile(parts[1]), null));
        }
        if (tf_info is not null)
        {
            tf_info.Content = record.text ?? "";
        }
    }

    /// <summary>Slides the panel out over the duration; when it is gone the toast hides and the server queue moves on.</summary>
    public void Close(float duration)
    {
        StopStay();
        _closed ??= Closed;
        if (body is null)
        {
            Closed();
            return;
        }
        body.LocalPosition = body.LocalPosition with { Y = PopToastLevelUp.INIT_Y };
        Tweens.Kill(body, false);
        body.TweenLocalMoveY(PopToastLevelUp.MOVE, duration).SetEase(Ease.InOutCubic).OnComplete(_closed);
    }

    private void TimedClose() => Close(SLIDE_SECONDS);

    private void QuickClose() => Close(QUICK_SECONDS);

    private void ClickClose() => Close(QUICK_SECONDS);

    private void StopStay()
    {
        if (_stay is not null)
        {
            StopRoutine(_stay);
            _stay = null;
        }
    }

    private void Closed()
    {
        Node.SetActive(false);
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }
}
