/*
 * Plays one configurable tween on the component's own node and can replay it from a remembered
 * start value. Showing the node only marks auto-play as pending; the next OnFrame turns that into
 * Restart, which kills the old tween, restores the captured value and calls Start. Start captures
 * that value if none is held, builds the tween through Make and hands over the current settings.
 * Capture, Restore and Make each switch on Kind and must agree on the property a kind stands for.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A tween set up on a node as data: it plays from its start to <see cref="EndValue"/> (or
/// <see cref="EndColor"/>) whenever the node is shown (with <see cref="AutoPlay"/>: from the
/// frame phase after showing, so settings made right after adding it count), and
/// <see cref="Restart"/> puts the node back at the start value and plays again. The start value
/// is what the node showed when the tween first played (taken again after a change of kind).
/// </summary>
public sealed class TweenAnimation : Component
{
    /// <summary>
    /// Made once and handed to each tween, so a replay needs no new delegate.
    /// </summary>
    private Action _complete;
    private Tween _tween;
    /// <summary>
    /// True while the start fields hold a value read for the present Kind; Restore must run only
    /// then, or it would write a stale or zero value to the node.
    /// </summary>
    private bool _captured;
    private Vector3 _startVector;
    private Color _startColor;
    private float _startAlpha;
    private bool _autoPlayPending;
    private TweenAnimationKind _kind;

    public TweenAnimation()
    {
        _complete = RaiseCompleted;
    }

    public TweenAnimationKind Kind
    {
        get => _kind;
        set
        {
            if (_kind != value)
            {
                _kind = value;
                // The stored value belongs to the old kind's property: a scale of (1, 1, 1)
                // written back as a position would move the node. A tween already running is not
                // stopped here.
                _captured = false;
            }
        }
    }

    public Vector3 EndValue { get; set; }

    public Color EndColor { get; set; } = Color.White;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Tweens.DefaultEase;

    /// <summary>When set, eases along this curve instead of <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve { get; set; }

    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public bool Relative { get; set; }

    public bool UnscaledTime { get; set; }

    public bool AutoPlay { get; set; } = true;

    /// <summary>The running tween (inactive when none runs).</summary>
    public Tween Tween => _tween;

    public event Action<TweenAnimation>? Completed;

    /// <summary>Plays unless already playing (resuming a paused tween).</summary>
    public void Play()
    {
        // Cleared so that the next OnFrame does not restart the tween begun or resumed here.
        _autoPlayPending = false;
        if (_tween.IsActive)
        {
            _tween.Play();
            return;
        }
        // Starts from where the node is now, not from the captured value: a relative Move of 10
        // that went from 0 to 10 goes on to 20, while Restart would go back to 0 first.
        Start();
    }

    /// <summary>Puts the node back at the start value and plays from the beginning.</summary>
    public void Restart()
    {
        _autoPlayPending = false;
        Rewind();
        Start();
    }

    /// <summary>Stops and puts the node back at the start value.</summary>
    public void Rewind()
    {
        // Killed before restoring, so no later step of the old tween overwrites the start value.
        _tween.Kill();
        if (_captured)
        {
            Restore();
        }
    }

    public void Pause() => _tween.Pause();

    public void Kill(bool complete = false) => _tween.Kill(complete);

    protected override void OnShow() => _autoPlayPending = AutoPlay;

    protected override void OnFrame()
    {
        if (_autoPlayPending)
        {
            Restart();
        }
    }

    protected override void OnHide()
    {
        _autoPlayPending = false;
        // Leaves the node partway; the captured value is kept, so an auto-played showing begins
        // from the start value again.
        _tween.Kill();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // The delegate is bound to its instance, and one bound to the source would raise the
        // source's event. Likewise the clone must not steer the source's tween or return to the
        // source's start value.
        _complete = RaiseCompleted;
        _tween = default;
        _captured = false;
        Completed = null;
    }

    private void Start()
    {
        if (_node is null)
        {
            return;
        }
        // Read before the tween can move the node and kept across replays; reading it again after
        // a finished run would turn the end value into the start.
        if (!_captured)
        {
            Capture();
        }
        var tween = Make(_node);
        // Inactive when Fade or Color finds no component to work on; nothing is set up then and
        // Completed is not raised.
        if (tween.IsActive)
        {
            // Settings are read only here, so a new Duration or Loops takes effect at the next
            // start, not on a running tween.
            tween.SetDelay(Delay).SetLoops(Loops, LoopType).SetRelative(Relative).SetUnscaledTime(UnscaledTime).OnComplete(_complete);
            if (Curve is not null)
            {
                tween.SetEase(Curve);
            }
            else
            {
                tween.SetEase(Ease);
            }
        }
        _tween = tween;
    }

    private Tween Make(Node node) => Kind switch
    {
        TweenAnimationKind.Move => node.TweenMove(EndValue, Duration),
        TweenAnimationKind.LocalMove => node.TweenLocalMove(EndValue, Duration),
        TweenAnimationKind.AnchorPos => node.TweenAnchorPos(new Vector2(EndValue.X, EndValue.Y), Duration),
        TweenAnimationKind.Scale => node.TweenScale(EndValue, Duration),
        TweenAnimationKind.Rotate => node.TweenRotate(EndValue, Duration),
        TweenAnimationKind.LocalRotate => node.TweenLocalRotate(EndValue, Duration),
        TweenAnimationKind.Fade when node.GetComponent<CanvasGroup>() is { } group => group.TweenFade(EndValue.X, Duration),
        TweenAnimationKind.Fade when node.GetComponent<Graphic>() is { } graphic => graphic.TweenFade(EndValue.X, Duration),
        TweenAnimationKind.Color when node.GetComponent<Graphic>() is { } graphic => graphic.TweenColor(EndColor, Duration),
        _ => default,
    };

    private void Capture()
    {
        var node = _node!;
        _captured = true;
        switch (Kind)
        {
            case TweenAnimationKind.Move:
                _startVector = node.Position;
                break;
            case TweenAnimationKind.LocalMove:
                _startVector = node.LocalPosition;
                break;
            case TweenAnimationKind.AnchorPos:
                _startVector = new Vector3(node.Rect.AnchoredPosition, 0f);
                break;
            case TweenAnimationKind.Scale:
                _startVector = node.LocalScale;
                break;
            case TweenAnimationKind.Rotate:
                _startVector = node.EulerAngles;
                break;
            case TweenAnimationKind.LocalRotate:
                _startVector = node.LocalEulerAngles;
                break;
            case TweenAnimationKind.Fade:
                // Searches in the same order as Make and Restore, canvas group before graphic, so
                // all three touch the same alpha.
                _startAlpha = node.GetComponent<CanvasGroup>()?.Alpha ?? node.GetComponent<Graphic>()?.Color.A ?? 1f;
                break;
            default:
                _startColor = node.GetComponent<Graphic>()?.Color ?? Color.White;
                break;
        }
    }

    private void Restore()
    {
        var node = _node!;
        switch (Kind)
        {
            case TweenAnimationKind.Move:
                node.Position = _startVector;
                break;
            case TweenAnimationKind.LocalMove:
                node.LocalPosition = _startVector;
                break;
            case TweenAnimationKind.AnchorPos:
                node.Rect.AnchoredPosition = new Vector2(_startVector.X, _startVector.Y);
                break;
            case TweenAnimationKind.Scale:
                node.LocalScale = _startVector;
                break;
            case TweenAnimationKind.Rotate:
                node.EulerAngles = _startVector;
                break;
            case TweenAnimationKind.LocalRotate:
                node.LocalEulerAngles = _startVector;
                break;
            case TweenAnimationKind.Fade:
                if (node.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = _startAlpha;
                }
                else if (node.GetComponent<Graphic>() is { } faded)
                {
                    faded.Alpha = _startAlpha;
                }
                break;
            default:
                if (node.GetComponent<Graphic>() is { } graphic)
                {
                    graphic.Color = _startColor;
                }
                break;
        }
    }

    private void RaiseCompleted() => Completed?.Invoke(this);
}
