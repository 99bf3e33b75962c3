using Cardlume.Engine;

namespace Cardlume.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Cardlume: " + error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        // The first local time (10-20 ms: the time zone's file is read) is read on a worker while the window opens,
        // so that the log's first line, which comes after the window, finds it read.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => _ = TimeZoneInfo.Local, null);
        UserOnlyFiles.Apply();
        StartupProfile.Start();
        using var log = new LogFile(LogFile.DefaultFolder, Log.Sink);
        Log.Sink = log;
        return CardlumeApp.Run(options);
    }
}
