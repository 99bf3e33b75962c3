/*
 * Showing the popup writes the hours played into the text, then starts two fades and a hide timer.
 * Both fades drive the canvas group's alpha through one shared callback. The parts looked up in
 * OnWake are optional: a missing one is skipped and the timed hide still runs.
 */
namespace Cardlume.SlotEngine;

/// <summary>
/// The play-time notice ("pop_slotGameTimeMsg"): fades in over 1 s, starts fading out 5 s after it shows and
/// hides itself after 6 s.
/// </summary>
public class PopSlotGameTimeMsg : PopSlotBase
{
    public const string PopupName = "pop_slotGameTimeMsg";
    public const float FadeSeconds = 1f;
    public const float FadeOutAfter = 5f;
    /// <summary>
    /// Equals FadeOutAfter plus FadeSeconds (5 + 1 = 6), so the hide comes as the fade-out ends;
    /// change the three together.
    /// </summary>
    public const float HideAfter = 6f;

    public CanvasGroup? canvas_group;
    public Text? text_title;
    public Text? text_desc;

    private readonly Action _hide;
    private readonly Action<float> _onTweenUpdate;

    public PopSlotGameTimeMsg()
    {
        _hide = Hide;
        _onTweenUpdate = OnTweenUpdate;
    }

    protected override void OnWake()
    {
        canvas_group = Node.GetComponent<CanvasGroup>();
        text_title = Node.Find("title")?.GetComponent<Text>();
        text_desc = Node.Find("desc")?.GetComponent<Text>();
        TranslateTexts();
    }

    protected override void OnShow() => Display();

    public void TranslateTexts()
    {
        if (text_title is not null)
        {
            text_title.Content = SlotTextData.game_time_title;
        }
    }

    /// <summary>The text with the hours played, then the fades and the automatic close.</summary>
    public void Display()
    {
        if (text_desc is not null)
        {
            // Without a manager instance the text shows 0 hours.
            int hours = GameTimeMsgManager.GetInstance()?.GetHour() ?? 0;
            text_desc.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotTextData.game_time_msg, hours);
        }
        Tween();
    }

    public void Tween()
    {
        // Drops tweens left on this node, so that old and new fades don't both write the alpha.
        Tweens.Kill(Node);
        // Starts transparent at once, whatever alpha the last showing left.
        OnTweenUpdate(0f);
        Tweens.Value(Node, 0f, 1f, FadeSeconds, _onTweenUpdate).SetEase(Ease.OutExpo);
        Tweens.Value(Node, 1f, 0f, FadeSeconds, _onTweenUpdate).SetEase(Ease.OutExpo).SetDelay(FadeOutAfter);
        StartRoutine(SlotCommonCallback.SetTimeout(_hide, HideAfter));
    }

    public void OnTweenUpdate(float value)
    {
        if (canvas_group is not null)
        {
            canvas_group.Alpha = value;
        }
    }
}
