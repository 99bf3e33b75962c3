using System.Collections;
using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// A squash-and-stretch scale tween: over its duration the x scale follows <see cref="TweenBase.mAnimCurve"/> and
/// the y scale <see cref="mAnimCurveY"/> from <see cref="mStartScale"/> to <see cref="mEndScale"/> (z stays 1), so
/// the two axes can overshoot and settle at different moments; then the completion action runs. With a speed set,
/// the duration is the length of the scale difference times the speed. A curve without keys counts as the straight
/// line from 0 to 1. Disabling the component mid-bounce snaps to the end without the completion action; a loop
/// never completes.
/// </summary>
public sealed class TweenScale_Bounce : TweenBase
{
    public AnimationCurve mAnimCurveY = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
    public Vector3 mStartScale;
    public Vector3 mEndScale = Vector3.One;

    /// <summary>The node scaled; this one when none is set.</summary>
    public Node? mTarget;

    /// <summary>End minus start, set by each play.</summary>
    public Vector3 mDistance;

    private Routine? _bounce;

    protected override void OnWake() => mInit = true;

    public override void Play()
    {
        Measure();
        _bounce?.Stop();
        _bounce = Node.ActiveInHierarchy ? StartRoutine(Bounce()) : null;
        if (_bounce is null)
        {
            OnUpdate_Bounce(Curve(mAnimCurve, 1f), Curve(mAnimCurveY, 1f));
            m_OnCompleat?.Invoke();
        }
    }

    /// <summary>The base tween's reverse run (all three axes on the main curve).</summary>
    public override void ReversePlay()
    {
        OnReversePlay();
        Measure();
    }

    /// <summary>The uniform form the base tween's run uses: every axis on one value.</summary>
    public override void OnUpdate(float value) => (mTarget ?? Node).LocalScale = mStartScale + mDistance * value;

    /// <summary>x from the main curve's value, y from the vertical curve's; z is always 1.</summary>
    public void OnUpdate_Bounce(float value, float value1) =>
        (mTarget ?? Node).LocalScale = new Vector3(mStartScale.X + mDistance.X * value, mStartScale.Y + mDistance.Y * value1, 1f);

    public void ResetToBeginning() => (mTarget ?? Node).LocalScale = mStartScale;

    /// <summary>The base copy, then the other bounce's start, end and distance (its vertical curve is not copied).</summary>
    public override void Copy(TweenBase tweenBase)
    {
        base.Copy(tweenBase);
        if (tweenBase is TweenScale_Bounce bounce)
        {
            mStartScale = bounce.mStartScale;
            mEndScale = bounce.mEndScale;
            mDistance = bounce.mDistance;
        }
    }

    private void Measure()
    {
        mDistance = mEndScale - mStartScale;
        if (mSpeed > 0f)
        {
            mDuration = mDistance.Length() * mSpeed;
        }
    }

    private IEnumerator Bounce()
    {
        float progress = 0f;
        if (mDelayTime > 0f)
        {
            if (mInitData)
            {
                OnUpdate_Bounce(Curve(mAnimCurve, 0f), Curve(mAnimCurveY, 0f));
            }
            yield return new WaitForSeconds(mDelayTime);
        }
        while (true)
        {
            if (progress >= mDuration)
            {
                OnUpdate_Bounce(Curve(mAnimCurve, 1f), Curve(mAnimCurveY, 1f));
                _bounce = null;
                m_OnCompleat?.Invoke();
                yield break;
            }
            if (!Enabled)
            {
                OnUpdate_Bounce(Curve(mAnimCurve, 1f), Curve(mAnimCurveY, 1f));
                _bounce = null;
                yield break;
            }
            progress += Time.DeltaTime;
            // A loop that lands exactly on its end wraps as well: a loop never completes.
            if (progress > mDuration || (progress == mDuration && tweenType == TweenType.Loop))
            {
                progress = tweenType == TweenType.Loop ? mDuration - progress : mDuration;
            }
            float t = progress / mDuration;
            OnUpdate_Bounce(Curve(mAnimCurve, t), Curve(mAnimCurveY, t));
            yield return null;
        }
    }

    private static float Curve(AnimationCurve curve, float p) => curve.Length == 0 ? p : curve.Evaluate(p);
}
