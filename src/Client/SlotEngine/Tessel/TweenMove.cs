/*
 * Places a target at the start plus a share of the distance that TweenVector measures on each
 * play. The base routine supplies that share through OnUpdate, and m_space selects which position
 * is written. The start and end can also be captured from where mTarget stands.
 */
using System.Numerics;

namespace Cardlume.SlotEngine.Tessel;

/// <summary>Moves a transform (its local or world position) or a canvas rectangle (its anchored or world position) from start to end.</summary>
public sealed class TweenMove : TweenVector
{
    public Vector3 mStartPos;
    public Vector3 mEndPos = new(1f, 0f, 0f);
    public RectTransform? m_rtTarget;
    public TweenSpace m_space = TweenSpace.Self;

    protected override Vector3 From => mStartPos;

    protected override Vector3 To => mEndPos;

    public override void OnUpdate(float value)
    {
        // The value is not clamped, so a curve may overshoot: from 0 to 10, a value of 1.2 gives
        // 12.
        var p = mStartPos + mDistance * value;
        // mTarget wins when both targets are set; with neither, the update changes nothing.
        if (mTarget is not null)
        {
            if (m_space == TweenSpace.Self)
            {
                mTarget.LocalPosition = p;
            }
            else
            {
                mTarget.Position = p;
            }
        }
        else if (m_rtTarget is not null)
        {
            if (m_space == TweenSpace.Self)
            {
                m_rtTarget.AnchoredPosition = new Vector2(p.X, p.Y);
            }
            else
            {
                m_rtTarget.Node.Position = p;
            }
        }
    }

    public void FormPos() => mStartPos = Current();

    public void ToPos() => mEndPos = Current();

    public override void Copy(TweenBase tweenBase)
    {
        base.Copy(tweenBase);
        if (tweenBase is TweenMove move)
        {
            mStartPos = move.mStartPos;
            mEndPos = move.mEndPos;
            // Lets OnUpdate work before this tween's first play measures; the targets are not
            // copied.
            mDistance = move.mDistance;
            m_space = move.m_space;
        }
    }

    private Vector3 Current() =>
        mTarget is null ? mStartPos : m_space == TweenSpace.Self ? mTarget.LocalPosition : mTarget.Position;
}
