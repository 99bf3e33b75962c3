/*
 * Runs the server as a console process, or the slot simulation when its verb is the first
 * argument. Main turns the arguments into options, starts the host, prints its addresses and waits
 * on a task that the signal handler completes. Only then does it stop the host; refused arguments
 * end with exit code 2.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // Tested before the options are parsed, so a simulation needs no data folder.
        if (args.Length > 0 && args[0] == Slots.Simulation.SimulateCommand.Verb)
        {
            return Slots.Simulation.SimulateCommand.Run(args[1..], Console.Out, Console.Error);
        }

        string? defaultData = null;
        try
        {
            defaultData = LocalServerOptions.DefaultDataFolder;
        }
        catch (InvalidOperationException)
        {
            // Then --data must be given; the parser says so.
        }

        if (!CommandLine.TryParse(args, defaultData, out var parsed, out var error))
        {
            await Console.Error.WriteLineAsync(error);
            return 2;
        }

        using var loggerFactory = LoggerFactory.Create(logging => logging
            .AddSimpleConsole(console => console.SingleLine = true)
            .SetMinimumLevel(LogLevel.Warning));
        var options = new LocalServerOptions
        {
            DataFolder = parsed!.DataFolder,
            DeveloperMode = parsed.DeveloperMode,
            WebPort = parsed.WebPort,
            GamePort = parsed.GamePort,
            SlotRandomSeed = parsed.SlotRandomSeed,
            LoggerFactory = loggerFactory,
        };

        // Without asynchronous continuations, the rest of Main, including the host's shutdown,
        // could run inside the signal handler's call to TrySetResult.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Stop(PosixSignalContext context)
        {
            // Cancelling the default action keeps the process alive until StopAsync has run. A
            // repeated signal is harmless, as TrySetResult returns false on a completed task
            // instead of throwing.
            context.Cancel = true;
            stopped.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var host = new LocalServerHost(options);
        var addresses = await host.StartAsync();
        Console.WriteLine($"LocalServer running{(options.DeveloperMode ? " in developer mode" : string.Empty)}");
        Console.WriteLine($"  web API : {addresses.WebBase}");
        Console.WriteLine($"  assets  : {addresses.AssetBase}  (folder {options.ResolvedAssetFolder})");
        Console.WriteLine($"  game    : {addresses.GameHost}:{addresses.GamePort}");
        Console.WriteLine($"  data    : {options.DataFolder}");
        Console.WriteLine("Press Ctrl+C to stop.");
        await stopped.Task;
        await host.StopAsync();
        return 0;
    }
}
