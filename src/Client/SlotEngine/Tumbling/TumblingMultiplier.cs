using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The flying copy of a multiplier's label: from the hit symbol to its target (the round-win box, or a theme's total
/// multiplier) along a curve that bows upwards by 8 % of the distance and to a random side by as much, growing to
/// 1.5 times its size over the first half of the flight and shrinking over the next third. At the end it hides and
/// runs the caller's action. Speeds are in motion units, <see cref="CanvasUnitsPerMotionUnit"/> canvas units each.
/// </summary>
public abstract class TumblingMultiplier : Component
{
    public const int DEPTH = 700;
    public const string ResultSound = "EffectSymbolMultiplierResult";

    /// <summary>Canvas units per unit of the flights' speeds and times (the machine's window is about 7 of them wide).</summary>
    public const float CanvasUnitsPerMotionUnit = 100f;

    /// <summary>The randomness of the side a flight bows to; tests replace it.</summary>
    public static Random random
    {
        get => s_random.Value;
        set => s_random.Value = value;
    }

    private static readonly Seam<Random> s_random = new(Random.Shared);

    public Action? OnMultiMoveCallBack;
    public Canvas? canvas;
    public Vector3 start_pos;
    public Vector3 end_pos;
    public float speed;

    private readonly Action _finish;


    protected TumblingMultiplier()
    {
        _finish = OnFinishMove;
    }

    /// <summary>The scale the label shrinks to before it lands.</summary>
    protected abstract float ShrinkScale { get; }

    /// <summary>Writes the label (all its copies).</summary>
    protected abstract void SetText(string text);

    /// <summary>The flight begins: a theme's trail shows; nothing in the base.</summary>
    protected virtual void OnFlightStart()
    {
    }

    /// <summary>The flight has landed: a theme's trail hides; nothing in the base.</summary>
    protected virtual void OnFlightEnd()
    {
    }

    /// <summary>Creation hook: the label's own canvas above everything of the machine, the label found, the object hidden.</summary>
    protected override void OnWake()
    {
        canvas = Node.GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = DEPTH;
        }
        FindParts();
        Node.SetActive(false);
    }

    /// <summary>Finds the theme's labels and effects.</summary>
    protected abstract void FindParts();

    /// <summary>The flight's ends (world positions), its speed and its text; the label shown at the start.</summary>
    public void Init(Vector3 startPos, Vector3 endPos, float speed, string text)
    {
        start_pos = startPos;
        end_pos = endPos;
        this.speed = speed;
        SetText(text);
        Node.Position = startPos;
        Node.SetActive(true);
    }

    /// <summary>Flies the label; <paramref name="callback"/> runs when it lands.</summary>
    public void PlayWildMultiEffect(Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(ResultSound);
        OnMultiMoveCallBack = callback;
        start_pos.Z = 0f;
        end_pos.Z = 0f;
        float d = Vector2.Distance(new Vector2(start_pos.X, start_pos.Y), new Vector2(end_pos.X, end_pos.Y));
        float side = random.Next(2) == 0 ? 1f : -1f;
        float t = speed > 0f ? d / (speed * CanvasUnitsPerMotionUnit) : 0f;
        var middle = (start_pos + end_pos) / 2f;
        var control = new Vector3(middle.X + side * 0.08f * d, middle.Y + 0.08f * d, 0f);
        OnFlightStart();
        Tweens.Kill(Node);
        if (t <= 0f || !Node.ActiveInHierarchy)
        {
            OnFinishMove();
            return;
        }
        Node.TweenPath(new BezierPath(start_pos, control, control, end_pos), t).SetEase(Ease.InOutQuad).OnComplete(_finish);
        float shrink = ShrinkScale;
        float third = t / 3f;
        var node = Node;
        Node.TweenScale(new Vector3(1.5f, 1.5f, 1f), t / 2f)
            .OnComplete(() => node.TweenScale(new Vector3(shrink, shrink, 1f), third));
    }

    /// <summary>The landing: the tweens go, the label hides at its own scale, the caller's action runs.</summary>
    public void OnFinishMove()
    {
        Tweens.Kill(Node);
        Node.SetActive(false);
        OnFlightEnd();
        Node.LocalScale = Vector3.One;
        var callback = OnMultiMoveCallBack;
        OnMultiMoveCallBack = null;
        callback?.Invoke();
    }
}
