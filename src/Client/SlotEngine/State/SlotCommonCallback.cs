using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The slot engine's timer routines: each factory returns a routine that the caller starts on a component of
/// its choice. They share the client's cached wait objects (one per distinct duration, exact float keys), so
/// repeated timeouts of the same length make no new wait object. Used only through its static members.
/// </summary>
public sealed class SlotCommonCallback : Component
{
    /// <summary>The shared end-of-frame wait.</summary>
    public static WaitForEndOfFrame WaitForEndOfFrame => CommonCallback.WaitForEndOfFrame;

    /// <summary>The shared fixed-step wait.</summary>
    public static WaitForFixedStep WaitForFixedUpdate => CommonCallback.WaitForFixedUpdate;

    /// <summary>Waits <paramref name="time"/> seconds of scaled game time, then runs <paramref name="callback"/> once.</summary>
    public static IEnumerator SetTimeout(Action? callback, float time) => CommonCallback.SetTimeout(callback, time);

    /// <summary>Waits for the end of the current frame, then runs <paramref name="callback"/> once.</summary>
    public static IEnumerator SetEndOfFrame(Action? callback) => CommonCallback.SetEndOfFrame(callback);

    /// <summary>Waits until <paramref name="predicate"/> holds (tested once per frame), then runs <paramref name="callback"/> once.</summary>
    public static IEnumerator SetWaitUntil(Func<bool> predicate, Action? callback) => CommonCallback.SetWaitUntil(predicate, callback);

    /// <summary>The shared wait of <paramref name="sec"/> seconds of scaled game time.</summary>
    public static WaitForSeconds WaitForSecond(float sec) => CommonCallback.WaitForSecond(sec);

    /// <summary>The shared wait of <paramref name="sec"/> seconds of real time.</summary>
    public static WaitForSecondsRealtime WaitForSecondsRealtime(float sec) => CommonCallback.WaitForSecondsRealtime(sec);
}
