using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>Turns a transform (its own when none is set) through Euler angles in degrees, in world space.</summary>
public sealed class TweenRot : TweenVector
{
    public Vector3 mStartRot;
    public Vector3 mEndRot = new(1f, 0f, 0f);

    protected override Vector3 From => mStartRot;

    protected override Vector3 To => mEndRot;

    public override void OnUpdate(float value)
    {
        mTarget ??= Node;
        mTarget.Rotation = Cardlume.Engine.Rotation.Euler(mStartRot + mDistance * value);
    }
}
