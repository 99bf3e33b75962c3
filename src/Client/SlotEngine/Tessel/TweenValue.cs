namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// Times a run between two numbers and fires the completion; it applies nothing per frame (its value keeps
/// what was set), so content uses it as a timer.
/// </summary>
public sealed class TweenValue : TweenMeasured
{
    public float mFrom;
    public float mTo;
    public float mDistance;

    public float value { get; set; }

    protected override void OnWake() => mInit = true;

    public override void OnUpdate(float value)
    {
    }

    protected override void Measure()
    {
        if (mSpeed > 0f)
        {
            mDuration = mSpeed * (mTo - mFrom);
        }
        mDistance = mFrom - mTo;
    }
}
