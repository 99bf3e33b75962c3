using System.Globalization;

namespace Cardlume.App;

/// <summary>
/// The command line: <c>--frames N</c> quits after N frames, <c>--screenshot path.png</c> saves
/// the window as the last of those frames is presented, <c>--server address</c> names the
/// server the client talks to (none: the embedded stand-in server), and, for developers, <c>--table</c>
/// takes the player from the lobby to a seven-card poker table of the embedded server and <c>--cards</c>
/// opens the card lobby (its channel panel) once the lobby has loaded.
/// </summary>
public sealed record AppOptions
{
    public const string Usage =
        "usage: Cardlume.App [--frames N] [--screenshot path.png] [--server address] [--table[=CHANNEL] [--lounge]] [--cards] [--holdem seats!rule] [--platform]\n" +
        "  --frames N             quit after N frames\n" +
        "  --screenshot path.png  save a screenshot of the last frame (needs --frames)\n" +
        "  --server address       the server to use instead of the embedded one\n" +
        "  --table[=CHANNEL]      developer: from the lobby to a card table of the embedded server (POKER7_01, BADUKI_01)\n" +
        "  --lounge               developer: with --table, the Baduki room plays as a lounge room (watching, sit-out)\n" +
        "  --cards                developer: from the lobby to the card lobby of the embedded server\n" +
        "  --safebox              developer: the coin safe popup in the lobby of the embedded server\n" +
        "  --holdem seats!rule    developer: from the lobby to a new Hold'em room of the embedded server (e.g. 9!N, 6!C)\n" +
        "  --platform             developer: the platform services' panel in the lobby (settings, store, ads, sign-in)";

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ServerAddress { get; init; }

    /// <summary>The program plays against its own stand-in server (developer mode), not a named one; set by the program, not the command line.</summary>
    public bool EmbeddedServer { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Developer door: once in the lobby, the player is taken to a seven-card table of the embedded server.</summary>
    public bool Table { get; init; }

    /// <summary>Developer door: once in the lobby, the card lobby opens; the casino lobby has no door of its own to it.</summary>
    public bool Cards { get; init; }

    /// <summary>Developer door: once in the lobby, the coin safe popup opens (its own button sits in the card lobby's pages).</summary>
    public bool Safebox { get; init; }

    /// <summary>The card channel the developer table door enters (<c>--table=BADUKI_01</c>); the first seven-card channel by default.</summary>
    public string TableChannel { get; init; } = DevTableDoor.Channel;

    /// <summary>The developer door marks the entered Baduki room as a lounge room (<c>--lounge</c>, with <c>--table</c>).</summary>
    public bool Lounge { get; init; }

    /// <summary>Developer door: the platform services' developer panel in the lobby.</summary>
    public bool Platform { get; init; }

    /// <summary>Developer door: once in the lobby, the player creates a Hold'em room of these seats and rule ("9!N").</summary>
    public string? HoldemRoom { get; init; }

    /// <summary>Reads the arguments; false with a one-line reason when they cannot be used.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                value = arg[(equals + 1)..];
            }
            switch (name)
            {
                case "-h":
                case "--help":
                    options = options with { ShowHelp = true };
                    continue;
                case "--table":
                    options = options with { Table = true, TableChannel = value ?? DevTableDoor.Channel };
                    continue;
                case "--cards":
                    options = options with { Cards = true };
                    continue;
                case "--safebox":
                    options = options with { Safebox = true };
                    continue;
                case "--lounge":
                    options = options with { Lounge = true };
                    continue;
                case "--platform":
                    options = options with { Platform = true };
                    continue;
                case "--frames":
                case "--screenshot":
                case "--server":
                case "--holdem":
                    break;
                default:
                    error = "unknown option \"" + arg + "\"";
                    return false;
            }
            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    error = name + " needs a value";
                    return false;
                }
                value = args[++i];
            }
            if (value.Length == 0)
            {
                error = name + " needs a value";
                return false;
            }
            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number above zero, not \"" + value + "\"";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--server":
                    options = options with { ServerAddress = value };
                    break;
                case "--holdem":
                    options = options with { HoldemRoom = value };
                    break;
            }
        }
        if (options.Table && options.ServerAddress is not null)
        {
            error = "--table needs the embedded server (no --server)";
            return false;
        }
        if (options.Safebox && options.ServerAddress is not null)
        {
            error = "--safebox needs the embedded server (no --server)";
            return false;
        }
        if (options.Cards && options.ServerAddress is not null)
        {
            error = "--cards needs the embedded server (no --server)";
            return false;
        }
        if (options.Platform && options.ServerAddress is not null)
        {
            error = "--platform needs the embedded server (no --server)";
            return false;
        }
        if (options.HoldemRoom is not null && options.ServerAddress is not null)
        {
            error = "--holdem needs the embedded server (no --server)";
            return false;
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames (the screenshot is taken at the last frame)";
            return false;
        }
        return true;
    }
}
