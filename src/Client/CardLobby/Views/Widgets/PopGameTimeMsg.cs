/*
 * Runs a timed message without outside help: OnShow sets the alpha to 0, then starts the fade-in
 * tween and the Life routine, which later starts the fade-out and turns the node off. Both fades
 * write the CanvasGroup through SetAlpha and are tied to the popup's node, so Tweens.Kill(Node) in
 * OnShow or OnHide ends the one still running.
 */
using System.Collections;

namespace Cardlume.CardLobby;

/// <summary>
/// The play-time message: it fades in over a second, stays, fades out from the fifth second and is gone at the
/// sixth. Shown again while open it starts over. The back key leaves it alone.
/// </summary>
public sealed class PopGameTimeMsg : PopupBase
{
    public const string TEMPLATE = "pop_gameTimeMsg";
    public const string TitleKey = "pop_gametime_title";
    public const string Msg2Key = "pop_gametime_msg2";
    public const float FadeSeconds = 1f;
    public const float FadeOutAt = 5f;
    /// <summary>
    /// The gap after FadeOutAt, 6 - 5 = 1 second, equals FadeSeconds; a longer fade would be cut
    /// off by the hide.
    /// </summary>
    public const float HideAt = 6f;

    public Text? tf_title;
    public Text? tf_msg1;
    public Text? tf_msg2;
    public CanvasGroup? group;
    public int hour;

    private Routine? _life;
    private Action<float>? _setAlpha;

    public override void OnBack()
    {
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("body/tf_title")?.GetComponent<Text>();
        tf_msg1 = Node.Find("body/tf_msg1")?.GetComponent<Text>();
        tf_msg2 = Node.Find("body/tf_msg2")?.GetComponent<Text>();
        group = GetComponent<CanvasGroup>();
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr(TitleKey);
        }
        if (tf_msg2 is not null)
        {
            tf_msg2.Content = LocalizingManager.GetStr(Msg2Key);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _setAlpha ??= SetAlpha;
        SetAlpha(0f);
        Tweens.Kill(Node);
        Tweens.Value(Node, 0f, 1f, FadeSeconds, _setAlpha).SetEase(Ease.OutExpo);
        _life = StartRoutine(Life());
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopRoutine(_life);
        _life = null;
        Tweens.Kill(Node);
    }

    /// <summary>
    /// A _setAlpha still bound to the source would pass the ??= in OnShow and fade the source's
    /// group instead of the clone's.
    /// </summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _life = null;
        _setAlpha = null;
    }

    private void SetAlpha(float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private IEnumerator Life()
    {
        yield return CommonCallback.WaitForSecond(FadeOutAt);
        Tweens.Value(Node, 1f, 0f, FadeSeconds, _setAlpha!).SetEase(Ease.OutExpo);
        yield return CommonCallback.WaitForSecond(HideAt - FadeOutAt);
        // Cleared before the node is turned off, so an OnHide set off by that finds no routine to
        // stop while this one is still running.
        _life = null;
        Node.SetActive(false);
    }
}
