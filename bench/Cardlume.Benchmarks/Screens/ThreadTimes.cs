using System.Globalization;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// The CPU time each of the process's threads has used, from Linux's /proc/self/task (user and system clock ticks of
/// each thread, by its name: the runtime's tiered compiler, its garbage collector, the GL driver's workers). Two
/// readings give what each kind of thread cost over the frames between them.
/// </summary>
public static class ThreadTimes
{
    private static readonly double s_msPerTick = 1000.0 / 100;

    /// <summary>CPU milliseconds used so far by the threads of each name (digits dropped, so a driver's workers add up); none where there is no /proc.</summary>
    public static Dictionary<string, double> Read()
    {
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        const string tasks = "/proc/self/task";
        if (!Directory.Exists(tasks))
        {
            return times;
        }
        foreach (var task in Directory.GetDirectories(tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                // The name is in parentheses and may hold spaces; the fields after it are counted from its end.
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                var name = new string(stat[(open + 1)..close].Where(c => !char.IsAsciiDigit(c)).ToArray()).Trim('-', ' ');
                var fields = stat[(close + 2)..].Split(' ');
                // utime and stime are the 14th and 15th fields of the line, the 12th and 13th after the name.
                double ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
                times[name] = times.GetValueOrDefault(name) + ticks * s_msPerTick;
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading.
            }
        }
        return times;
    }

    /// <summary>The threads that used the most CPU between two readings, per frame, largest first.</summary>
    public static IEnumerable<(string Name, double MsPerFrame)> Between(Dictionary<string, double> before, Dictionary<string, double> after, int frames, int count) =>
        after.Select(p => (p.Key, (p.Value - before.GetValueOrDefault(p.Key)) / Math.Max(1, frames)))
            .Where(p => p.Item2 > 0).OrderByDescending(p => p.Item2).Take(count);
}
