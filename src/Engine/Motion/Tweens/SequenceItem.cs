namespace Cardlume.Engine;

/// <summary>One part of a sequence: a tween or a callback placed at a time of the sequence's pass.</summary>
internal readonly struct SequenceItem
{
    public SequenceItem(float at, TweenCore? tween, Action? callback)
    {
        At = at;
        Tween = tween;
        Callback = callback;
    }

    public float At { get; }

    public TweenCore? Tween { get; }

    public Action? Callback { get; }
}
