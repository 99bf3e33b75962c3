using System.Collections;
using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// A speech bubble: its body ("go", holding the sprite "spr" and the text "tf") is sized around the text, placed
/// to the left, to the right (mirrored) or at the centre of the component, popped in, and hidden again after a
/// few seconds of real time (a paused or slowed table must not keep a phrase up). A layout without a "go" child
/// uses the component's own node as the body, placed from where the layout put it.
/// </summary>
public class ViewBubble : Component
{
    public const float PopTime = 0.2f;
    public const float ShowTime = 3f;

    public Node? go;
    public Text? tf;
    public Image? spr;

    /// <summary>Centre mode: the body at the origin, the text centred on it.</summary>
    public bool isCenter;

    /// <summary>Right mode: the body mirrored horizontally, its text mirrored back so that it reads normally.</summary>
    public bool isRight;

    /// <summary>The body's x in right mode.</summary>
    public float rightPositionX = 80f;

    private float _leftPositionX;
    private float _spaceWidth = 23f;

    /// <summary>The text shown last.</summary>
    public string text = "";

    /// <summary>Real time (seconds since start-up) at which the last text was shown.</summary>
    public float time_start;

    private Vector2 _bodyOrigin;
    private bool _found;
    private Routine? _hide;
    private Action<float>? _onPop;

    /// <summary>The body's x in left mode.</summary>
    public float leftPositionX
    {
        set => _leftPositionX = value;
    }

    /// <summary>The gap between the body's origin and the text.</summary>
    public float spaceWidth
    {
        set => _spaceWidth = value;
    }

    /// <summary>The text as shown; empty while the bubble is hidden.</summary>
    public string Content => Body is { } body && body.ActiveSelf && Node.ActiveSelf && tf is { } label ? label.Content : "";

    /// <summary>The bubble is up: its object active and its body shown.</summary>
    public bool IsShown => Node.ActiveSelf && Body is { } body && body.ActiveSelf;

    private Node? Body => go ?? (_found ? Node : null);

    /// <summary>An empty text removes the bubble; otherwise it shows the text ("\n" written as two characters breaks the line).</summary>
    public void Init(string text)
    {
        this.text = text?.Replace("\\n", "\n", StringComparison.Ordinal) ?? "";
        if (string.IsNullOrEmpty(text))
        {
            Remove();
            return;
        }
        Find();
        InitSize();
        var body = Body!;
        Tweens.Kill(body);
        body.SetActive(true);
        SetSize(0f);
        _onPop ??= SetSize;
        Tweens.Value(body, 0f, 1f, PopTime, _onPop).SetEase(Ease.OutBack);
        StopHide();
        _hide = StartRoutine(HideLater());
    }

    /// <summary>Cancels the bubble's animations and timers and hides its body.</summary>
    public void Remove()
    {
        StopHide();
        if (Body is { } body)
        {
            Tweens.Kill(body);
            body.SetActive(false);
        }
    }

    /// <summary>The sprite's size for a text of the given size.</summary>
    public virtual Vector2 GetSpritetSize(float width, float height) => new(width + 40f, height + 35f);

    /// <summary>Applies the text, its alignment, the sizes and the placement of the body and the text.</summary>
    public virtual void InitSize()
    {
        Find();
        if (tf is not { } label)
        {
            return;
        }
        label.Content = text;
        if (isCenter)
        {
            label.Alignment = TextAnchor.MiddleCenter;
        }
        else if (isRight)
        {
            label.Alignment = TextAnchor.MiddleRight;
        }
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        float w = label.PreferredWidth;
        float h = label.PreferredHeight;
        var rect = label.Node.Rect;
        // A label stretched over the body (a layout without "go") keeps its rectangle; only its scale follows.
        bool fitted = rect.AnchorMin == rect.AnchorMax;
        if (fitted)
        {
            rect.SizeDelta = new Vector2(w, h);
        }
        var size = GetSpritetSize(w, h);
        if (spr is { } sprite)
        {
            var spriteRect = sprite.Node.Rect;
            // A sprite stretched over the body sizes with it.
            (spriteRect.AnchorMin == spriteRect.AnchorMax ? spriteRect : Body!.Rect).SizeDelta = size;
        }

        var body = Body!;
        var labelScale = label.Node.LocalScale;
        var labelPosition = rect.AnchoredPosition;
        float labelX;
        if (isCenter)
        {
            body.Rect.AnchoredPosition = _bodyOrigin;
            label.Node.LocalScale = Vector3.One;
            labelX = 0f;
        }
        else if (isRight)
        {
            body.Rect.AnchoredPosition = _bodyOrigin + new Vector2(rightPositionX, 0f);
            label.Node.LocalScale = new Vector3(-1f, labelScale.Y, labelScale.Z);
            labelX = -_spaceWidth - w;
        }
        else
        {
            body.Rect.AnchoredPosition = _bodyOrigin + new Vector2(_leftPositionX, 0f);
            label.Node.LocalScale = Vector3.One;
            labelX = -_spaceWidth;
        }
        if (fitted)
        {
            rect.AnchoredPosition = new Vector2(labelX, labelPosition.Y);
        }
    }

    /// <summary>The body's scale during the pop-in: mirrored in right mode.</summary>
    public void SetSize(float s)
    {
        if (Body is not { } body)
        {
            return;
        }
        float z = body.LocalScale.Z;
        body.LocalScale = new Vector3(isRight && !isCenter ? -s : s, s, z);
    }

    protected override void OnWake()
    {
        Find();
        go?.SetActive(false);
    }

    protected override void OnHide() => Remove();

    private void Find()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        go = Node.Find("go");
        var body = go ?? Node;
        _bodyOrigin = go is null ? Node.Rect.AnchoredPosition : Vector2.Zero;
        tf ??= body.Find("tf")?.GetComponent<Text>();
        spr ??= (body.Find("spr") ?? body.Find("bg"))?.GetComponent<Image>();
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
        time_start = Time.RealtimeSinceStartup;
        yield return new WaitForSecondsRealtime(ShowTime);
        _hide = null;
        Remove();
    }
}
