using System.Globalization;

namespace Cardlume.Lobby;

/// <summary>
/// Base of the lobby's feature buttons: a button with a badge (the child "noti", its count "noti/num") and,
/// unless a subclass clears <see cref="use_skeleton"/> before the creation step, a looping animation at the
/// child "skeleton". While shown it listens to its click and, at the end of the frame it was shown in and on
/// every change of its store, redraws its badge (<see cref="Display"/>).
/// </summary>
public abstract class BtnLobbyAlertBase : Component
{
    public Node? objAlert;
    public Text? tf_noti;
    public bool use_skeleton = true;
    public Button? btn;
    public SkeletonGraphic? skeleton;

    private Action? _onClick;
    private Action? _display;

    /// <summary>Listens to the click.</summary>
    public virtual void InitEvent()
    {
        _onClick ??= OnClickBtn;
        btn?.OnClick.AddListener(_onClick);
    }

    public virtual void RemoveEvent()
    {
        if (_onClick is not null)
        {
            btn?.OnClick.RemoveListener(_onClick);
        }
    }

    /// <summary>Redraws the badge from the store.</summary>
    public virtual void Display()
    {
    }

    public virtual void OnClickBtn()
    {
    }

    /// <summary>The cached store handler of a subclass: it redraws the badge.</summary>
    protected Action DisplayHandler => _display ??= Display;

    protected override void OnWake()
    {
        objAlert = Node.Find("noti");
        tf_noti = Node.Find("noti/num")?.GetComponent<Text>();
        btn = GetComponent<Button>();
        if (use_skeleton)
        {
            skeleton = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
            skeleton?.Initialize(false);
        }
        objAlert?.SetActive(false);
    }

    protected override void OnShow()
    {
        InitEvent();
        StartRoutine(CommonCallback.SetEndOfFrame(DisplayHandler));
    }

    protected override void OnHide() => RemoveEvent();

    /// <summary>Shows the badge with a count: the number below 10, "+9" from 10 on; hidden at 0.</summary>
    protected void ShowCapped(int count)
    {
        objAlert?.SetActive(count > 0);
        if (tf_noti is not null && count > 0)
        {
            tf_noti.Content = count < 10 ? count.ToString(CultureInfo.InvariantCulture) : "+9";
        }
    }

    /// <summary>Plays a looping animation on track 0 unless it already plays.</summary>
    protected void SetAnimation(string name)
    {
        if (skeleton?.AnimationState is not { } state || skeleton.SkeletonData?.HasAnimation(name) != true)
        {
            return;
        }
        if (state.GetCurrent(0)?.Animation.Name != name)
        {
            state.SetAnimation(0, name, true);
        }
    }

    /// <summary>Sets the language text of a key on the child "text" (or another child).</summary>
    protected void SetLabel(string key, string path = "text")
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }

    /// <summary>A downloadable effect at full volume, not looping.</summary>
    protected static void PlaySound(string name) => SoundManager.GetInstance().PlaySFXBundle(name, 1f, false, null);
}
