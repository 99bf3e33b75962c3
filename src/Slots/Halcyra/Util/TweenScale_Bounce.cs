using System.Collections;
using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// A scale tween of two curves: over its duration the x scale follows <see cref="TweenBase.mAnimCurve"/> and the y
/// scale <see cref="mAnimCurveY"/> from <see cref="mStartScale"/> to <see cref="mEndScale"/> (z stays 1); then the
/// completion action runs. With a speed set, the duration is the scale distance times the speed. A curve without
/// keys counts as the straight line from 0 to 1.
/// </summary>
public sealed class TweenScale_Bounce : TweenBase
{
    public AnimationCurve mAnimCurveY = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
    public Vector3 mStartScale;
    public Vector3 mEndScale = Vector3.One;

    /// <summary>The node scaled; this one when none is set.</summary>
    public Node? mTarget;

    public float mDistance;

    private Routine? _run;

    public override void Play()
    {
        mDistance = Vector3.Distance(mStartScale, mEndScale);
        if (mSpeed > 0f)
        {
            mDuration = mDistance * mSpeed;
        }
        Stop();
        _run?.Stop();
        _run = Node.ActiveInHierarchy ? StartRoutine(Run()) : null;
        if (_run is null)
        {
            Apply(1f);
            m_OnCompleat?.Invoke();
        }
    }

    private IEnumerator Run()
    {
        float elapsed = 0f;
        Apply(0f);
        while (elapsed < mDuration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            Apply(mDuration > 0f ? MathF.Min(1f, elapsed / mDuration) : 1f);
        }
        Apply(1f);
        _run = null;
        m_OnCompleat?.Invoke();
    }

    private void Apply(float p)
    {
        var target = mTarget ?? Node;
        float x = mStartScale.X + (mEndScale.X - mStartScale.X) * Curve(mAnimCurve, p);
        float y = mStartScale.Y + (mEndScale.Y - mStartScale.Y) * Curve(mAnimCurveY, p);
        target.LocalScale = new Vector3(x, y, 1f);
    }

    private static float Curve(AnimationCurve curve, float p) => curve.Length == 0 ? p : curve.Evaluate(p);
}
