using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Moves a panel's node towards <see cref="Target"/> (local position), a share of the remaining
/// way each frame that grows with <see cref="Strength"/>, on unscaled time. A clipping panel's clip
/// offset moves the other way so the clip region stays in place. Ends (disabling itself) once
/// within a hundredth of a unit, exactly on the target, then calls <see cref="OnFinished"/>.
/// </summary>
public class SpringPanel : Component
{
    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    public Action? OnFinished { get; set; }

    /// <summary>Starts (or retargets) the node's spring.</summary>
    public static SpringPanel Begin(Node node, Vector3 target, float strength)
    {
        var spring = node.GetOrAddComponent<SpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    /// <summary>Stops the node's spring where it is, if it has one.</summary>
    public static void Stop(Node node)
    {
        if (node.GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        var before = Node.LocalPosition;
        var after = Vector3.Lerp(before, Target, NGUIMath.SpringLerp(Strength, Time.UnscaledDeltaTime));
        bool done = Vector3.DistanceSquared(after, Target) < 1e-4f;
        if (done)
        {
            after = Target;
        }
        Move(Node, after - before);
        if (done)
        {
            Enabled = false;
            var finished = OnFinished;
            finished?.Invoke();
        }
    }

    /// <summary>Moves a panel's node by a local amount and its clip offset the other way.</summary>
    internal static void Move(Node node, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }
        node.LocalPosition += delta;
        if (node.GetComponent<UIPanel>() is { HasClipping: true } panel)
        {
            panel.ClipOffset -= new Vector2(delta.X, delta.Y);
        }
    }

    protected override void OnClone(Component source, CloneContext context) => OnFinished = null;
}
