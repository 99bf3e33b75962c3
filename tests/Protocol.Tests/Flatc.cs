/*
 * Runs the external flatc program to convert between bodies and JSON. Callers check Available
 * first; Decode and Encode then each write their input into a fresh temporary directory, build the
 * arguments with Common, let Run execute the process and read the output file back. The directory
 * is removed even when the run fails. The located path is the only state shared between calls.
 */
using System.Diagnostics;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// The FlatBuffers schema compiler as an independent encoder and decoder of bodies, run on
/// the committed schema (copied next to the tests). Tests that need it skip when it is absent.
/// </summary>
internal static class Flatc
{
    /// <summary>
    /// The search runs once, on first use, and its result is kept even when it is null, so later
    /// changes to FLATC or PATH have no effect in this process.
    /// </summary>
    private static readonly Lazy<string?> Executable = new(Find);

    public static string SchemaDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "Schema");

    public static bool Available => Executable.Value is not null;

    public const string MissingMessage =
        "flatc is not installed (Debian package flatbuffers-compiler); the schema cannot be checked against it";

    /// <summary>Decodes a body whose root is <paramref name="table"/> into flatc's JSON text.</summary>
    public static string Decode(string table, byte[] body)
    {
        var dir = Directory.CreateTempSubdirectory("flatc-");
        try
        {
            // flatc names its output after the input file, so body.bin becomes body.json; the two
            // names must change together.
            var bin = Path.Combine(dir.FullName, "body.bin");
            File.WriteAllBytes(bin, body);
            // The bodies carry no file identifier, which --raw-binary lets flatc accept. The "--"
            // marks what follows as binary data and not as another schema.
            Run(["--json", "--strict-json", "--raw-binary", .. Common(table, dir.FullName), "--", bin]);
            return File.ReadAllText(Path.Combine(dir.FullName, "body.json"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>Encodes JSON text as a body whose root is <paramref name="table"/>.</summary>
    public static byte[] Encode(string table, string json)
    {
        var dir = Directory.CreateTempSubdirectory("flatc-");
        try
        {
            var input = Path.Combine(dir.FullName, "body.json");
            File.WriteAllText(input, json);
            // Here the JSON file must come after the schema that Common puts last, because flatc
            // parses it against the schema already loaded.
            Run(["--binary", .. Common(table, dir.FullName), input]);
            return File.ReadAllBytes(Path.Combine(dir.FullName, "body.bin"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static string[] Common(string table, string outputDirectory) =>
    [
        "--root-type", "Quenzor.Protocol." + table,
        "-I", SchemaDirectory,
        "-o", outputDirectory,
        Path.Combine(SchemaDirectory, "protocol.fbs"),
    ];

    private static void Run(string[] arguments)
    {
        var start = new ProcessStartInfo(Executable.Value ?? throw new InvalidOperationException(MissingMessage))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            // ArgumentList handles quoting, so paths with spaces stay one argument.
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("flatc did not start");
        // Both streams are read while the process runs. If a pipe filled up unread, flatc would
        // block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // After 60 seconds the process is killed and the call throws, so a hanging flatc cannot
        // stall the test run.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("flatc did not finish");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"flatc {string.Join(' ', arguments)} failed ({process.ExitCode}): {stderr.Result}{stdout.Result}");
        }
    }

    private static string? Find()
    {
        var configured = Environment.GetEnvironmentVariable("FLATC");
        if (!string.IsNullOrEmpty(configured))
        {
            // A configured path that does not exist gives null with no fallback to PATH, so a
            // wrong FLATC setting makes flatc count as absent.
            return File.Exists(configured) ? configured : null;
        }
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // The first match wins, in PATH order, and empty entries are dropped.
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, OperatingSystem.IsWindows() ? "flatc.exe" : "flatc");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
