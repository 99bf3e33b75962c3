namespace Cardlume.Core;

/// <summary>An effect object restarted by a named skeleton animation event.</summary>
[Serializable]
public sealed class SkeletonEventFxData
{
    public string eventName = "";

    public Node? fx;
}
