namespace Cardlume.Net;

/// <summary>Local dates that the stores derive from second counts of the server.</summary>
internal static class StoreTime
{
    /// <summary>
    /// The moment that many seconds after <paramref name="now"/>, held within the range of dates, so that no
    /// server count can make a reply fail.
    /// </summary>
    public static DateTime After(DateTime now, long seconds)
    {
        var max = (DateTime.MaxValue - now).TotalSeconds;
        var min = (DateTime.MinValue - now).TotalSeconds;
        if (seconds >= max)
        {
            return DateTime.MaxValue;
        }
        if (seconds <= min)
        {
            return DateTime.MinValue;
        }
        return now.AddSeconds(seconds);
    }
}
