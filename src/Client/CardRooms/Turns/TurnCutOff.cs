namespace Cardlume.CardRooms;

/// <summary>
/// The moment the client stops offering the player a choice of the current turn: the server's limit plus a grace
/// of <see cref="GraceSeconds"/>, on the real-time clock. The server answers for a player a while after the limit
/// (its own grace is longer), so a choice sent before this moment reaches it in time; a choice pressed after it,
/// also one held back by a stalled frame, is not sent, and the turn's time-out fold goes in its place. The turn
/// bar counts on the same clock, so the buttons go out a grace after the bar has run down, whatever the frame rate.
/// </summary>
public readonly record struct TurnCutOff(double At)
{
    /// <summary>How long after the turn's limit the client still takes a choice (the server waits 1.5 s).</summary>
    public const double GraceSeconds = 1.0;

    /// <summary>The cut-off of a turn whose limit is <paramref name="remaining"/> away now.</summary>
    public static TurnCutOff After(TimeSpan remaining) => After(remaining, Time.RealtimeSinceStartupAsDouble);

    public static TurnCutOff After(TimeSpan remaining, double now) => new(now + Math.Max(0.0, remaining.TotalSeconds) + GraceSeconds);

    /// <summary>Real seconds left until the cut-off (0 once it has passed).</summary>
    public double SecondsLeft(double now) => Math.Max(0.0, At - now);

    /// <summary>True from the cut-off on, read at the moment of the call (not at the frame's start).</summary>
    public bool IsOver() => Time.RealtimeSinceStartupAsDouble >= At;
}
