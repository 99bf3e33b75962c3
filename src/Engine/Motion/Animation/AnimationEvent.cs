namespace Cardlume.Engine;

/// <summary>
/// A call placed at a time of a clip. When playback passes the time, every component on the
/// animated node that implements <see cref="IAnimationEventReceiver"/> receives it and handles
/// the function names it knows.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string StringParameter { get; init; } = "";

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
