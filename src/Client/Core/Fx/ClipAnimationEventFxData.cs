namespace Cardlume.Core;

/// <summary>An effect object restarted by a keyed animation clip event.</summary>
[Serializable]
public sealed class ClipAnimationEventFxData
{
    public string eventName = "";

    public Node? fx;
}
