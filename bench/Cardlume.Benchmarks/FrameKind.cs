namespace Cardlume.Benchmarks;

/// <summary>What happened in a frame of a replayed hand, for telling a message's one-off work from the steady state.</summary>
public enum FrameKind
{
    /// <summary>Nothing arrived and no queued step began or ended: running tweens, timers, routines and labels only.</summary>
    Quiet,

    /// <summary>A message arrived: its records, its routine and what that routine does at once.</summary>
    Message,

    /// <summary>An earlier message's step, queued behind others, began or ended.</summary>
    QueuedStep,
}
