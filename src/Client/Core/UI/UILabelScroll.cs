using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// A marquee inside a clipping panel: the text enters at the panel's right edge and scrolls out past
/// its left edge at 100 units a second, then <see cref="OnComplete"/> is raised. A new text restarts
/// the scroll without completing the old one.
/// </summary>
public sealed class UILabelScroll : Component
{
    private const float UnitsPerSecond = 100f;

    public UIPanel? panel;

    public Text? tf;

    private float _textWidth;
    private Action<float>? _move;
    private Action? _complete;

    public event Action? OnComplete;

    public void SetText(string text)
    {
        if (tf is not null)
        {
            tf.Content = text;
        }
        StartTween();
    }

    public void StartTween()
    {
        _textWidth = tf?.PreferredWidth ?? 0f;
        Move(0f);
        RemoveTween();
        _move ??= Move;
        _complete ??= () => OnComplete?.Invoke();
        Tweens.Value(Node, 0f, 1f, _textWidth / UnitsPerSecond, _move).OnComplete(_complete);
    }

    /// <summary>Places the label at progress <paramref name="v"/>: 0 at the right edge, 1 past the left edge.</summary>
    public void Move(float v)
    {
        if (tf is null)
        {
            return;
        }
        float clipWidth = panel?.GetViewSize().X ?? 0f;
        var position = tf.Node.LocalPosition;
        tf.Node.LocalPosition = new Vector3(clipWidth / 2f - (clipWidth + _textWidth) * v, position.Y, position.Z);
    }

    public void RemoveTween() => Tweens.Kill(Node);

    protected override void OnWake()
    {
        panel = GetComponent<UIPanel>();
        tf = Node.Find("tf")?.GetComponent<Text>();
    }

    protected override void OnHide() => RemoveTween();

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnComplete = null;
        _move = null;
        _complete = null;
    }
}
