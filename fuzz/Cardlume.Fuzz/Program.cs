/*
 * Chooses a mode from the first argument and runs one target, or writes the samples of all of
 * them. The fuzzer modes let exceptions escape, as that is how the fuzzer sees a crash, while
 * replay and mutate catch them and report through the exit code. That code is 0 when all held, 1
 * when an input failed and 2 for wrong usage. Mutate draws on the target's samples and the corpus
 * folder, and saves what it finds beside that folder.
 */
using System.Diagnostics;
using Cardlume.Fuzz;
using SharpFuzz;

// Fuzzing entry of the client's parsers; see fuzz/README.md.
//   afl <target>                          under afl-fuzz (SharpFuzz instrumented assemblies)
//   libfuzzer <target>                    under libfuzzer-dotnet
//   mutate <target> <seconds> [seed]      a campaign of seeded mutations of the corpus, no tools needed
//   replay <target> <file-or-folder>...   runs saved inputs, fails on the first broken one
//   corpus <folder>                       writes the samples of every target into <folder>/<target>/
if (args.Length < 1)
{
    return Usage();
}
switch (args[0])
{
    case "corpus" when args.Length == 2:
        foreach (var target in FuzzTargets.All)
        {
            var folder = Path.Combine(args[1], target.Name);
            Directory.CreateDirectory(folder);
            foreach (var (name, data) in target.Samples())
            {
                File.WriteAllBytes(Path.Combine(folder, "sample-" + name), data);
            }
        }
        return 0;
    // An unknown target makes Find return null, so the case does not match and the usage is
    // printed.
    case "afl" when args.Length == 2 && FuzzTargets.Find(args[1]) is { } afl:
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            afl.Run(copy.ToArray());
        });
        return 0;
    case "libfuzzer" when args.Length == 2 && FuzzTargets.Find(args[1]) is { } lib:
        Fuzzer.LibFuzzer.Run(span => lib.Run(span));
        return 0;
    case "replay" when args.Length >= 3 && FuzzTargets.Find(args[1]) is { } replayed:
        return Replay(replayed, args.Skip(2));
    case "mutate" when args.Length is 3 or 4 && FuzzTargets.Find(args[1]) is { } mutated
                       && int.TryParse(args[2], out var seconds):
        return Mutate(mutated, seconds, args.Length == 4 ? ulong.Parse(args[3]) : 1);
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: Cardlume.Fuzz corpus <folder> | afl <target> | libfuzzer <target> | " +
                            "mutate <target> <seconds> [seed] | replay <target> <file-or-folder>...");
    Console.Error.WriteLine("targets: " + string.Join(", ", FuzzTargets.All.Select(t => t.Name)));
    return 2;
}

static int Replay(FuzzTarget target, IEnumerable<string> paths)
{
    // A folder stands for the files directly in it. Ordinal order makes the first failure the same
    // on every machine.
    var files = paths.SelectMany(p => Directory.Exists(p) ? Directory.GetFiles(p) : [p]).Order(StringComparer.Ordinal);
    foreach (var file in files)
    {
        try
        {
            target.Run(File.ReadAllBytes(file));
        }
        catch (Exception e)
        {
            // An unreadable file lands here too and counts as a failure.
            Console.Error.WriteLine($"{file}: {e}");
            return 1;
        }
    }
    return 0;
}

static int Mutate(FuzzTarget target, int seconds, ulong seed)
{
    // The list must not end up empty, because inputs are picked by index modulo its count.
    var samples = target.Samples().Select(s => s.Data).ToList();
    // The fuzz folder is the first folder above the build output that holds the corpus.
    var fuzz = AppContext.BaseDirectory;
    while (fuzz is not null && !Directory.Exists(Path.Combine(fuzz, "corpus")))
    {
        // The trailing separator has to go first, or GetDirectoryName would only strip it and stay
        // in the same folder. Above the root it gives null, which ends the search.
        fuzz = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(fuzz));
    }
    fuzz ??= Directory.GetCurrentDirectory();
    var corpus = Path.Combine(fuzz, "corpus", target.Name);
    if (Directory.Exists(corpus))
    {
        samples.AddRange(Directory.GetFiles(corpus).Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }
    var findings = Path.Combine(fuzz, "findings", target.Name);
    var clock = Stopwatch.StartNew();
    long runs = 0;
    var found = 0;
    for (ulong i = 0; clock.Elapsed.TotalSeconds < seconds; i++, runs++)
    {
        // Samples take turns: with 3 of them, pass 4 mutates sample 1. The input depends only on
        // the sample, the seed and the pass, so a campaign can be repeated while the samples and
        // their order stay the same.
        var input = Mutator.Mutate(samples[(int)(i % (ulong)samples.Count)], seed * 0x9E3779B97F4A7C15UL + i);
        var started = clock.Elapsed;
        try
        {
            target.Run(input);
        }
        catch (Exception e)
        {
            Directory.CreateDirectory(findings);
            var path = Path.Combine(findings, $"crash-{seed}-{i}");
            File.WriteAllBytes(path, input);
            // Each failing input is saved and counted, but only the first 20 are printed.
            if (found++ < 20)
            {
                Console.WriteLine($"{path}: {e.GetType().Name}: {e.Message}");
            }
        }
        // Checked after the run returns, so an input that never finishes is not reported. Slow
        // inputs are saved but leave the failure count and the exit code alone.
        if ((clock.Elapsed - started).TotalSeconds > 2)
        {
            Directory.CreateDirectory(findings);
            var path = Path.Combine(findings, $"slow-{seed}-{i}");
            File.WriteAllBytes(path, input);
            Console.WriteLine($"{path}: took {(clock.Elapsed - started).TotalSeconds:F1} s");
        }
    }
    Console.WriteLine($"{target.Name}: {runs} inputs in {seconds} s, {found} failing");
    return found == 0 ? 0 : 1;
}
