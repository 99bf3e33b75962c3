namespace Cardlume.Engine;

public sealed class HeadlessHostOptions
{
    /// <summary>Seconds the fake clock moves per frame.</summary>
    public double FrameDelta { get; init; } = 1.0 / 60.0;

    /// <summary>The wall clock's starting instant (UTC).</summary>
    public DateTime? StartUtc { get; init; }

    /// <summary>Local time minus UTC on the fake wall clock; the machine's offset when unset.</summary>
    public TimeSpan? LocalOffset { get; init; }

    /// <summary>A data folder to use (kept on dispose); a fresh temporary one when unset.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Also write log entries to standard error.</summary>
    public bool EchoLog { get; init; }
}
