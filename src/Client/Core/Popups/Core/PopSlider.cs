using System.Collections;
using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// A one-line message that slides up into view and hides itself after a time ("pop_slider"). It does not answer
/// the back key; hiding it is not a close (no close sound, no close callback).
/// </summary>
public class PopSlider : PopupBase
{
    /// <summary>The template name.</summary>
    public const string TEMPLATE = "pop_slider";

    /// <summary>Where the message starts, below the screen's lower part.</summary>
    public static readonly Vector3 StartPosition = new(0f, -400f, 0f);

    /// <summary>Where the message rests while shown.</summary>
    public static readonly Vector3 ShownPosition = new(0f, -274f, 0f);

    /// <summary>Seconds of the slide in.</summary>
    public const float SlideSeconds = 0.4f;

    public Text? label;

    private Routine? _hide;

    /// <summary>
    /// Opens the popup, shows <paramref name="message"/> sliding in, and hides it after <paramref name="duration"/>
    /// game-time seconds counted from this call (a pending hide is replaced).
    /// </summary>
    /// <exception cref="NullReferenceException">The scene has no popup manager.</exception>
    public static PopSlider Create(string message, float duration)
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopSlider>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopSlider)}.");
        popup.Slide(message, duration);
        return popup;
    }

    protected override void OnWake()
    {
        useBackButton = false;
        label ??= Node.Find("label")?.GetComponent<Text>();
    }

    private void Slide(string message, float duration)
    {
        Node.SetActive(true);
        if (label is not null)
        {
            label.Content = message ?? "";
        }
        Tweens.Kill(Node);
        Node.LocalPosition = StartPosition;
        Node.TweenLocalMove(ShownPosition, SlideSeconds);
        StopRoutine(_hide);
        _hide = StartRoutine(HideAfter(duration));
    }

    private IEnumerator HideAfter(float duration)
    {
        yield return CommonCallback.WaitForSecond(duration);
        _hide = null;
        Node.SetActive(false);
        Tweens.Kill(Node);
    }
}
