using System.Collections;
using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// A speech bubble: sized to its text, popped in, and hidden again after a few seconds of real time (a paused
/// or slowed table must not keep a phrase up). Children: "bg" (the bubble image) and "tf" (the text).
/// </summary>
public class ViewBubble : Component
{
    public const float PopTime = 0.2f;
    public const float ShowTime = 3f;
    private const float Padding = 24f;
    private const float MinWidth = 80f;

    /// <summary>The bubble opens to the right: its tail mirrored, its text right-aligned.</summary>
    public bool isRight;

    public Image? bg;
    public Text? tf;

    private Routine? _hide;

    /// <summary>The text as shown; empty while the bubble is hidden.</summary>
    public string Content => Node.ActiveSelf && tf is { } label ? label.Content : "";

    /// <summary>An empty text removes the bubble; otherwise it shows the text ("\n" written as two characters breaks the line).</summary>
    public void Init(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Remove();
            return;
        }
        Find();
        StopHide();
        Tweens.Kill(Node);
        Node.SetActive(true);
        Node.Rect.Pivot = new Vector2(isRight ? 0f : 1f, Node.Rect.Pivot.Y);
        if (tf is { } label)
        {
            label.Content = text.Replace("\\n", "\n", StringComparison.Ordinal);
            label.Alignment = isRight ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
            float width = MathF.Max(MinWidth, label.PreferredWidth + Padding);
            Node.Rect.SizeDelta = new Vector2(width, Node.Rect.SizeDelta.Y);
        }
        if (bg is { } image)
        {
            var scale = image.Node.LocalScale;
            image.Node.LocalScale = new Vector3(isRight ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        }
        Node.LocalScale = Vector3.Zero;
        Node.TweenScale(Vector3.One, PopTime).SetEase(Ease.OutBack);
        _hide = StartRoutine(HideLater());
    }

    /// <summary>Cancels the bubble's animations and timers and hides it.</summary>
    public void Remove()
    {
        StopHide();
        Tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        Node.SetActive(false);
    }

    protected override void OnWake() => Find();

    private void Find()
    {
        bg ??= Node.Find("bg")?.GetComponent<Image>();
        tf ??= Node.Find("tf")?.GetComponent<Text>();
    }

    private void StopHide()
    {
        if (_hide is { } running)
        {
            _hide = null;
            running.Stop();
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowTime);
        _hide = null;
        Remove();
    }
}
