using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>Turns a transform (its own when none is set) through Euler angles in degrees, in world space.</summary>
public sealed class TweenRot : TweenBase
{
    public Vector3 mStartRot;
    public Vector3 mEndRot = new(1f, 0f, 0f);
    public Vector3 mDistance;
    public Node? mTarget;

    protected override void OnWake() => mInit = true;

    public override void Play()
    {
        OnPlay();
        Measure();
    }

    public override void ReversePlay()
    {
        OnReversePlay();
        Measure();
    }

    public override void OnUpdate(float value)
    {
        mTarget ??= Node;
        mTarget.Rotation = Cardlume.Engine.Rotation.Euler(mStartRot + mDistance * value);
    }

    private void Measure()
    {
        if (mSpeed > 0f)
        {
            mDuration = (mStartRot - mEndRot).Length() * mSpeed;
        }
        mDistance = mEndRot - mStartRot;
    }
}
