/*
 * Turns the console arguments into a LocalServerOptions or an error text that ends with the usage
 * line. TryParse walks the arguments once, left to right, checks port values through TryPort and
 * stops at the first argument it cannot use. The options are built only after the whole walk, so
 * on return exactly one of options and error is set.
 */
using System.Globalization;

namespace Cardlume.LocalServer;

/// <summary>The console entry's arguments: --data &lt;folder&gt;, --dev, --web-port &lt;n&gt;, --game-port &lt;n&gt;, --slot-seed &lt;n&gt; (developer mode only).</summary>
internal static class CommandLine
{
    public const string Usage = "usage: LocalServer [--data <folder>] [--dev] [--web-port <port>] [--game-port <port>] [--slot-seed <n>]";

    /// <summary>Without --data the data folder is <paramref name="defaultDataFolder"/>; with neither the arguments are refused.</summary>
    public static bool TryParse(string[] args, string? defaultDataFolder, out LocalServerOptions? options, out string? error)
    {
        options = null;
        error = null;
        var data = defaultDataFolder;
        var developer = false;
        var webPort = 0;
        var gamePort = 0;
        ulong? slotSeed = null;
        for (var i = 0; i < args.Length; i++)
        {
            // An option whose guard fails, for a missing or malformed value, falls to the default
            // case: "--web-port 70000" is refused as unexpected argument '--web-port'.
            switch (args[i])
            {
                case "--dev":
                    developer = true;
                    break;
                case "--data" when i + 1 < args.Length:
                    // The increment steps past the folder, so the loop does not read it as an
                    // option; a repeated --data replaces the earlier one.
                    data = args[++i];
                    break;
                case "--web-port" when i + 1 < args.Length && TryPort(args[i + 1], out webPort):
                    i++;
                    break;
                case "--game-port" when i + 1 < args.Length && TryPort(args[i + 1], out gamePort):
                    i++;
                    break;
                case "--slot-seed" when i + 1 < args.Length && ulong.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var seed):
                    slotSeed = seed;
                    i++;
                    break;
                default:
                    error = $"unexpected argument '{args[i]}'\n{Usage}";
                    return false;
            }
        }

        if (data is null)
        {
            error = $"no data folder is known: name one with --data\n{Usage}";
            return false;
        }

        options = new LocalServerOptions
        {
            DataFolder = Path.GetFullPath(data),
            DeveloperMode = developer,
            WebPort = webPort,
            GamePort = gamePort,
            SlotRandomSeed = slotSeed,
        };
        return true;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1" and "+80" fail; 0 passes and equals leaving the
    /// option out.
    /// </summary>
    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= ushort.MaxValue;
}
