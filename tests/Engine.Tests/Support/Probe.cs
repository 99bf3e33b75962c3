using System.Collections;

namespace Cardlume.Engine.Tests.Support;

/// <summary>Writes every hook it receives to the <see cref="Journal"/> as "node.hook".</summary>
public class Probe : Component
{
    public Func<IEnumerator?>? StartRoutineFactory;
    public Action<Probe>? OnWakeAction;
    public Action<Probe>? OnFrameAction;

    protected void Note(string hook) => Journal.Add(Node.Name + "." + hook);

    protected override void OnWake()
    {
        Note("wake");
        OnWakeAction?.Invoke(this);
    }

    protected override void OnShow() => Note("show");

    protected override void OnHide() => Note("hide");

    protected override IEnumerator? OnStart()
    {
        Note("start");
        return StartRoutineFactory?.Invoke();
    }

    protected override void OnFrame()
    {
        Note("frame");
        OnFrameAction?.Invoke(this);
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");
}

/// <summary>A probe that reports only activation hooks, to keep journals short.</summary>
public sealed class QuietProbe : Probe
{
    protected override void OnFrame()
    {
    }

    protected override void OnLateFrame()
    {
    }
}

/// <summary>A component that does nothing; it runs routines and is looked up.</summary>
public sealed class Plain : Component
{
}

/// <summary>Another plain component type, for lookups by type.</summary>
public sealed class Marker : Component
{
    public int Value;
}
