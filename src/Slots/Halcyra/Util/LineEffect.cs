using System.Numerics;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Flies its object along a random curve: the control point lies off the midpoint by a fifth of the distance on each
/// axis, to a side drawn for each; the object scales to one on the way. Its tweens are released 0.4 s after it
/// lands, or when it is destroyed; it never hides its object. Nothing of the theme uses it.
/// </summary>
public sealed class LineEffect : Component
{
    public bool _finish;
    public float _finishTime;

    private Action _landed;

    public LineEffect()
    {
        _landed = Landed;
    }

    /// <summary>A copy lands itself, not the effect it was copied from.</summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _landed = Landed;
    }

    private void Landed()
    {
        _finishTime = 0.4f;
        _finish = true;
    }

    /// <summary>Flies from <paramref name="startPos"/> to <paramref name="endPos"/> (world) at <paramref name="speed"/> units a second.</summary>
    public void PlayEffect(Vector3 startPos, Vector3 endPos, float speed)
    {
        _finish = false;
        float sx = Random.Shared.Next(2) == 0 ? 1f : -1f;
        float sy = Random.Shared.Next(2) == 0 ? 1f : -1f;
        var start = new Vector3(startPos.X, startPos.Y, 0f);
        var end = new Vector3(endPos.X, endPos.Y, 0f);
        float d = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
        var middle = (start + end) / 2f;
        var control = new Vector3(middle.X + sx * 0.2f * d, middle.Y + sy * 0.2f * d, 0f);
        float t = speed > 0f ? d / speed : 0f;
        Node.TweenPath(new BezierPath(start, control, control, end), t).SetEase(Ease.OutQuad).OnComplete(_landed);
        Node.TweenScale(Vector3.One, t).SetEase(Ease.OutQuad);
    }

    public void Release()
    {
        Tweens.Kill(Node);
        _finish = false;
    }

    protected override void OnFrame()
    {
        _finishTime -= Time.DeltaTime;
        if (_finishTime <= 0f && _finish)
        {
            Release();
        }
    }

    protected override void OnDestroy() => Release();
}
