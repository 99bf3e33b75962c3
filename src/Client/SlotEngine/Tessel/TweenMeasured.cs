namespace Cardlume.SlotEngine.Tessel;

/// <summary>
/// A tween that measures its way from its start to its end each time it plays, forward or reversed, so that a start
/// or an end set after it was built is the one it plays.
/// </summary>
public abstract class TweenMeasured : TweenBase
{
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

    /// <summary>Measures the way from the start to the end (and the time it takes, where a speed sets it).</summary>
    protected abstract void Measure();
}
