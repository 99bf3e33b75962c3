namespace Cardlume.Core;

/// <summary>
/// The start screen's welcome wait, through which the start flow already runs: its requests go out and their
/// replies are stored while the welcome shows, but whatever they lead to that the player would see (a popup, an
/// error, the sign-in panel, the download gauge, the lobby) waits for the wait's end and then comes in the order
/// it was asked for. So a returning player's sign-in and lobby data are in when the welcome ends, and every
/// screen still comes at the point of the start it comes at when nothing is sent before the end.
/// </summary>
/// <remarks>Main thread only. One wait at a time: a later <see cref="Begin"/> replaces an earlier one, whose end then changes nothing.</remarks>
public static class StartWaits
{
    private static readonly SessionValue<Wait?> s_current = new();

    /// <summary>True while a welcome wait runs.</summary>
    public static bool Running => s_current.Value is not null;

    /// <summary>Starts a wait; the handle ends it.</summary>
    public static Wait Begin()
    {
        var wait = new Wait();
        s_current.Value = wait;
        return wait;
    }

    /// <summary>Runs <paramref name="show"/> now when no wait runs, otherwise when it ends, after what was asked before it.</summary>
    public static void WhenOver(Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        if (s_current.Value is { } wait)
        {
            wait.Pending.Add(show);
            return;
        }
        show();
    }

    /// <summary>One welcome wait.</summary>
    public sealed class Wait
    {
        internal List<Action> Pending { get; } = [];

        /// <summary>
        /// Ends the wait, if it is still the current one, and runs what waited for it, in order (one that throws is
        /// logged and the rest still run); what those ask for as they run runs at once. Ending it again does nothing.
        /// </summary>
        public void End()
        {
            if (!ReferenceEquals(s_current.Value, this))
            {
                return;
            }
            s_current.Value = null;
            foreach (var show in Pending)
            {
                // One that fails does not keep the ones after it from coming.
                try
                {
                    show();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "The start's welcome: a change that waited for its end");
                }
            }
            Pending.Clear();
        }
    }
}
