namespace Cardlume.Poker;

/// <summary>
/// A time bar that runs by itself from <see cref="SetTimelimit"/>: it stays full while more than half of the
/// full span remains and empties over the last half.
/// </summary>
public sealed class UITimebarSimple : Component
{
    public Slider? bar_time;
    /// <summary>When the bar was started, in real seconds since start-up (the clock of the turn's cut-off).</summary>
    public double time_start;
    public TimeSpan time_span;
    public TimeSpan time_total;

    /// <summary>Starts the bar with the time left and the full span.</summary>
    public void SetTimelimit(TimeSpan span, TimeSpan total)
    {
        time_start = Time.RealtimeSinceStartupAsDouble;
        time_span = span;
        time_total = total;
        Display();
    }

    protected override void OnWake()
    {
        bar_time = GetComponent<Slider>();
    }

    protected override void OnShow() => Display();

    protected override void OnFrame() => Display();

    private void Display()
    {
        if (bar_time is null || time_total <= TimeSpan.Zero)
        {
            return;
        }
        var elapsed = time_total - time_span + TimeSpan.FromSeconds(Time.RealtimeSinceStartupAsDouble - time_start);
        float value = (float)(2.0 * (1.0 - elapsed.TotalSeconds / time_total.TotalSeconds));
        bar_time.Value = Math.Clamp(value, 0f, 1f);
    }
}
