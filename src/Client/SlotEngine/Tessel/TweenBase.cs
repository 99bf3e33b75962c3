using System.Collections;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// The timing of a tween component: one run of <see cref="mDuration"/> seconds along <see cref="mAnimCurve"/>,
/// once, looping or back and forth, after <see cref="mDelayTime"/>, forward or backward. Subclasses apply the
/// curve's value in <see cref="OnUpdate"/>. Its known behaviour is kept as content relies on it: a once run
/// ends with one more update at the curve's end, in both directions (a backward run ends showing the end
/// value); a loop never completes; a play restarts the routine before the subclass computes its new duration
/// and distance, so the first step still sees those of the previous play.
/// </summary>
public abstract class TweenBase : Component
{
    public AnimationCurve mAnimCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    public float mDelayTime;
    public float mDuration = 1f;

    /// <summary>Above 0, a play sets the duration from the distance: seconds per unit.</summary>
    public float mSpeed;

    public bool mEnableStart;
    public bool mInitData;
    public TweenType tweenType;
    public bool mInit;
    public Routine? mRoutine;
    public TweenType tweenTypeBackup;

    /// <summary>Run when a once run completes.</summary>
    public Action? m_OnCompleat { get; set; }

    protected override void OnWake() => mInit = true;

    protected override void OnShow()
    {
        if (mEnableStart)
        {
            Play();
        }
    }

    public virtual void Play()
    {
    }

    public virtual void ReversePlay()
    {
    }

    public virtual void OnUpdate(float value)
    {
    }

    /// <summary>Takes over another tween's timing (a copy of its curve, duration, speed, start flag, kind and delay).</summary>
    public virtual void Copy(TweenBase tweenBase)
    {
        ArgumentNullException.ThrowIfNull(tweenBase);
        mAnimCurve = new AnimationCurve(tweenBase.mAnimCurve.Keys);
        mDuration = tweenBase.mDuration;
        mSpeed = tweenBase.mSpeed;
        mEnableStart = tweenBase.mEnableStart;
        tweenType = tweenBase.tweenType;
        mDelayTime = tweenBase.mDelayTime;
    }

    /// <summary>A value of the component was changed by hand: a changed kind plays again.</summary>
    public void OnValidate()
    {
        if (mInit && tweenType != tweenTypeBackup)
        {
            Play();
        }
    }

    public void OnPlay() => Restart(forward: true);

    public void OnReversePlay() => Restart(forward: false);

    public void Stop()
    {
        if (mRoutine is { } routine)
        {
            StopRoutine(routine);
        }
    }

    /// <summary>The raw value 0 applied (not the curve's value at 0), then stopped.</summary>
    public void BeginAndStop()
    {
        OnUpdate(0f);
        Stop();
    }

    public void TestPlay() => Play();

    public void TestReversePlay() => ReversePlay();

    private void Restart(bool forward)
    {
        tweenTypeBackup = tweenType;
        Stop();
        mRoutine = Node.ActiveInHierarchy ? StartRoutine(Run(forward)) : null;
    }

    private IEnumerator Run(bool forward)
    {
        float progress = 0f;
        if (mDelayTime > 0f)
        {
            if (mInitData)
            {
                OnUpdate(mAnimCurve.Evaluate(0f));
            }
            yield return new WaitForSeconds(mDelayTime);
        }
        switch (tweenType)
        {
            case TweenType.Once:
            case TweenType.Loop:
                while (true)
                {
                    if (progress >= mDuration && tweenType == TweenType.Once)
                    {
                        OnUpdate(mAnimCurve.Evaluate(1f));
                        m_OnCompleat?.Invoke();
                        mRoutine = null;
                        yield break;
                    }
                    if (!Enabled)
                    {
                        OnUpdate(mAnimCurve.Evaluate(1f));
                        yield break;
                    }
                    progress += Time.DeltaTime;
                    // A loop that lands exactly on its end wraps as well: a loop never completes.
                    if (progress > mDuration || (progress == mDuration && tweenType == TweenType.Loop))
                    {
                        progress = tweenType == TweenType.Loop ? mDuration - progress : mDuration;
                    }
                    float t = forward ? progress / mDuration : (mDuration - progress) / mDuration;
                    OnUpdate(mAnimCurve.Evaluate(t));
                    yield return null;
                }
            case TweenType.PingPong:
                while (true)
                {
                    while (progress < mDuration)
                    {
                        if (!Enabled)
                        {
                            yield break;
                        }
                        progress += Time.DeltaTime;
                        if (progress > mDuration)
                        {
                            progress = mDuration - (progress - mDuration);
                            break;
                        }
                        OnUpdate(mAnimCurve.Evaluate(progress / mDuration));
                        yield return null;
                    }
                    while (progress > 0f)
                    {
                        if (!Enabled)
                        {
                            yield break;
                        }
                        progress -= Time.DeltaTime;
                        if (progress < 0f)
                        {
                            break;
                        }
                        OnUpdate(mAnimCurve.Evaluate(progress / mDuration));
                        yield return null;
                    }
                }
            default:
                m_OnCompleat?.Invoke();
                mRoutine = null;
                yield break;
        }
    }
}
