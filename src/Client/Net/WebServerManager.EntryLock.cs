namespace Cardlume.Net;

/// <summary>The five-second re-entry lock of table entry, on the real-time clock (it runs on while paused).</summary>
public sealed partial class WebServerManager
{
    private const float EntryLockSeconds = 5f;

    /// <summary>Table entry is locked while this lies in the future (seconds since start, real time).</summary>
    public float time_lock_entergame;

    /// <summary>True while table entry is locked.</summary>
    public bool CheckTimeLockEntergame() => time_lock_entergame > Time.RealtimeSinceStartup;

    public void SetTimeLockEntergame() => time_lock_entergame = Time.RealtimeSinceStartup + EntryLockSeconds;

    public void ResetTimeLockEntergame() => time_lock_entergame = Time.RealtimeSinceStartup;
}
