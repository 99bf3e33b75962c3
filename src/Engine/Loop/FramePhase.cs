namespace Cardlume.Engine;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>The window host polls input, resize, minimise and close.</summary>
    PollInput,

    /// <summary>Work posted by worker threads runs (engine).</summary>
    MainThreadHandover,

    /// <summary>Pending <c>OnStart</c> calls, then <c>OnFrame</c> of every shown component (engine).</summary>
    Frame,

    /// <summary>Routines waiting on the next frame, on time or on a condition resume (engine).</summary>
    Routines,

    /// <summary>Tweens, animators, skeletons and particles advance.</summary>
    Motion,

    /// <summary><c>OnLateFrame</c> of every shown component (engine).</summary>
    LateFrame,

    /// <summary>Layout, then every canvas is drawn by sorting order.</summary>
    LayoutAndDraw,

    /// <summary>Routines waiting on the end of the frame resume (engine).</summary>
    EndOfFrame,

    /// <summary>Destruction requests are carried out (engine).</summary>
    DeferredDestroy,

    /// <summary>Scene loads and unloads and resource loads finish (engine).</summary>
    SceneLoads,
}
