/*
 * Checks the command line, finds the machine, runs the simulator and writes its report, giving
 * back a process exit code: 0 after a finished run, 2 for bad arguments or an unknown machine. Run
 * does everything through the two writers it is given. TryParse turns the raw arguments into
 * values first, so nothing is loaded or played until the whole line has been accepted.
 */
using System.Diagnostics;
using System.Globalization;

namespace Cardlume.LocalServer.Slots.Simulation;

/// <summary>
/// The console tool "simulate &lt;machineId&gt; &lt;spins&gt; [--seed N] [--threads T]": plays a shipped
/// machine (or a machine file named by its path) headless and prints its return to player, hit and
/// free-spin frequencies and largest win.
/// </summary>
public static class SimulateCommand
{
    public const string Verb = "simulate";
    public const string Usage = "usage: LocalServer simulate <machineId | file.json> <spins> [--seed <n>] [--threads <n>]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, SlotCatalogue? catalogue = null)
    {
        if (!TryParse(args, out var machineId, out var spins, out var seed, out var threads, out var fault))
        {
            errors.WriteLine(fault);
            errors.WriteLine(Usage);
            return 2;
        }

        MachineMath? machine;
        // Both conditions must hold: a name ending in .json with no such file falls through to the
        // catalogue and is reported there as an unknown machine.
        if (machineId.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && File.Exists(machineId))
        {
            // A machine file being tuned, before it is shipped.
            machine = MachineMath.FromFile(MachineFile.Parse(File.ReadAllText(machineId)));
        }
        else if (!(catalogue ??= SlotCatalogue.Shipped).TryGet(machineId, developerMode: true, out machine))
        {
            errors.WriteLine($"no machine '{machineId}'; known: {string.Join(", ", catalogue.Machines.Select(known => known.Id).Order(StringComparer.Ordinal))}");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        var report = SlotSimulator.Run(machine, spins, seed, threads);
        output.WriteLine(report);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}, {threads} thread(s), {watch.Elapsed.TotalSeconds:F1} s"));
        return 0;
    }

    private static bool TryParse(IReadOnlyList<string> args, out string machineId, out long spins, out ulong seed, out int threads, out string fault)
    {
        machineId = string.Empty;
        spins = 0;
        seed = 1;
        threads = 1;
        fault = string.Empty;
        // NumberStyles.None takes digits only, so "1,000", "+5" and "-5" are all refused, as is 0.
        if (args.Count < 2 || !long.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out spins) || spins < 1)
        {
            fault = "name a machine and a number of spins";
            return false;
        }

        machineId = args[0];
        for (var i = 2; i < args.Count; i++)
        {
            // The TryParse calls write the out values even when a guard fails, so seed or threads
            // may be 0 after a refusal; Run reads them only on success. "--threads 65" or a
            // trailing "--seed" is reported by the option's name.
            var known = args[i] switch
            {
                "--seed" when i + 1 < args.Count && ulong.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seed) => true,
                "--threads" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out threads) && threads is >= 1 and <= 64 => true,
                _ => false,
            };
            if (!known)
            {
                fault = $"unexpected argument '{args[i]}'";
                return false;
            }

            // Steps over the option's value; the loop's own increment then moves to the next
            // option.
            i++;
        }

        return true;
    }
}
