namespace Cardlume.Widgets;

/// <summary>
/// The middle toast ("pop_toastMiddle"): the texts of server popups shown one after the other in the middle of
/// the screen, each for 2.7 s of real time; a tap after the first 1.23 s skips to the next. When the last one has
/// gone it hides and moves the server popup queue on.
/// </summary>
public sealed class PopToastMiddle : PopupBase
{
    public const string TEMPLATE = "pop_toastMiddle";
    public const float HoldSeconds = 1f;

    public List<P_Popup> list_popup = [];
    public float clickTime;
    public float fadeInTime = 1.0f;
    public float fadeOutTime = 0.7f;
    public float stopTime = 1.0f;
    public int bgWidthItv = 200;
    public Node?[] rewards = new Node?[3];
    public Text? tfMessage;
    public Image? spBG;
    public Image? spBG1;
    public Image? spLine;
    public Image? spLine1;

    private Routine? _show;

    /// <summary>Appends the entries to the queue; the caller has shown the toast first.</summary>
    public void Init(List<P_Popup> popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        list_popup.AddRange(popups);
    }

    public bool IsValidClickTime() => Time.RealtimeSinceStartup >= clickTime + fadeInTime + fadeOutTime / 3f;

    public void AnimatePopup()
    {
        Node.LocalScale = System.Numerics.Vector3.Zero;
        Tweens.Sequence()
            .Append(Node.TweenScale(1.05f, 0.2f))
            .Append(Node.TweenScale(1f, 0.05f));
    }

    public void ResetPos()
    {
        if (tfMessage is null)
        {
            return;
        }
        float width = MathF.Floor(tfMessage.PreferredWidth) + bgWidthItv;
        foreach (var image in (ReadOnlySpan<Image?>)[spBG, spBG1, spLine, spLine1])
        {
            if (image is not null)
            {
                var size = image.Node.Rect.SizeDelta;
                image.Node.Rect.SizeDelta = size with { X = width };
            }
        }
    }

    protected override void OnWake()
    {
        tfMessage = Node.Find("tfMessage")?.GetComponent<Text>();
        var bg = Node.Find("bg");
        spBG = bg?.GetComponent<Image>();
        spBG1 = bg?.Find("bg")?.GetComponent<Image>();
        spLine = bg?.Find("line_top")?.GetComponent<Image>();
        spLine1 = bg?.Find("line_bottom")?.GetComponent<Image>();
        var art = Node.Find("skeleton");
        rewards = [art?.Find("coin"), art?.Find("voucher"), art?.Find("box")];
        HideRewards();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_show is not null)
        {
            StopRoutine(_show);
            _show = null;
        }
    }

    protected override void OnFrame()
    {
        if (_show is null)
        {
            if (list_popup.Count == 0)
            {
                return;
            }
            var next = list_popup[0];
            list_popup.RemoveAt(0);
            if (string.IsNullOrEmpty(next.text))
            {
                EndCheck();
            }
            else
            {
                _show = StartRoutine(Show(next.text));
            }
            return;
        }
        if (Input.PointerDown && IsValidClickTime())
        {
            StopRoutine(_show);
            _show = null;
            EndCheck();
        }
    }

    private System.Collections.IEnumerator Show(string text)
    {
        SoundManager.GetInstance().PlaySFXBundle(PopToast.SOUND, 1f, false, null);
        if (tfMessage is not null)
        {
            tfMessage.Content = text;
        }
        HideRewards();
        clickTime = Time.RealtimeSinceStartup;
        // The first and last waits are fixed; fadeInTime only sets the skip threshold and stopTime is unused.
        yield return CommonCallback.WaitForSecondsRealtime(HoldSeconds);
        yield return CommonCallback.WaitForSecondsRealtime(fadeOutTime);
        yield return CommonCallback.WaitForSecondsRealtime(HoldSeconds);
        _show = null;
        EndCheck();
    }

    private void EndCheck()
    {
        if (list_popup.Count > 0)
        {
            return;
        }
        Node.SetActive(false);
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    private void HideRewards()
    {
        foreach (var reward in rewards)
        {
            reward?.SetActive(false);
        }
    }
}
