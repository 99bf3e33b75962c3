/*
 * Checks the command line from both sides: tables of argument lists go through
 * AppOptions.TryParse, which must either fill the options or return false with a reason, and one
 * case goes through Program.Main to see the exit code and the usage text. Only that last case
 * touches shared state, the console's error writer.
 */
namespace Cardlume.App.Tests;

public class AppOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, then the expected frames, screenshot path and server address,
    /// null where the option is not given. Values may follow a space or an equals sign.
    /// </summary>
    public static TheoryData<string[], int?, string?, string?> Accepted => new()
    {
        { [], null, null, null },
        { ["--frames", "90"], 90, null, null },
        { ["--frames=90", "--screenshot", "out/shot.png"], 90, "out/shot.png", null },
        { ["--server", "https://cardlume.example:8443", "--frames", "1"], 1, null, "https://cardlume.example:8443" },
        { ["--table", "--frames", "600"], 600, null, null },
        { ["--cards", "--frames", "600"], 600, null, null },
        { ["--holdem", "9!N", "--frames", "600"], 600, null, null },
        { ["--platform", "--frames", "600"], 600, null, null },
        { ["--server=127.0.0.1:9000"], null, null, "127.0.0.1:9000" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Options_are_read(string[] args, int? frames, string? screenshot, string? server)
    {
        Assert.True(AppOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(server, options.ServerAddress);
        // The expected flag is worked out from the row itself by whole-argument match. A row with
        // "--table=NAME" would therefore expect false here although the option is set, so that
        // form has its own test.
        Assert.Equal(Array.IndexOf(args, "--table") >= 0, options.Table);
        Assert.Equal(Array.IndexOf(args, "--cards") >= 0, options.Cards);
        Assert.Equal(Array.IndexOf(args, "--platform") >= 0, options.Platform);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// Without a name the channel falls back to POKER7_01; a name after the equals sign replaces
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--table", "POKER7_01")]
    [InlineData("--table=BADUKI_01", "BADUKI_01")]
    public void The_table_door_enters_the_channel_named(string arg, string channel)
    {
        Assert.True(AppOptions.TryParse([arg], out var options, out var error), error);

        Assert.True(options.Table);
        Assert.Equal(channel, options.TableChannel);
    }

    /// <summary>
    /// The second value is a fragment of the error, matched as a substring. Some rows fail only by
    /// combination: "--screenshot" is accepted beside "--frames" but refused alone.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "0"], "whole number above zero" },
        { ["--frames", "-3"], "whole number above zero" },
        { ["--frames", "1.5"], "whole number above zero" },
        { ["--frames="], "--frames needs a value" },
        { ["--screenshot", "a.png"], "needs --frames" },
        { ["--server"], "--server needs a value" },
        { ["--table", "--server", "127.0.0.1:9000"], "--table needs the embedded server" },
        { ["--cards", "--server", "127.0.0.1:9000"], "--cards needs the embedded server" },
        { ["--holdem", "6!C", "--server", "127.0.0.1:9000"], "--holdem needs the embedded server" },
        { ["--holdem"], "--holdem needs a value" },
        { ["--platform", "--server", "127.0.0.1:9000"], "--platform needs the embedded server" },
        { ["--fullscreen"], "unknown option \"--fullscreen\"" },
        { ["90"], "unknown option \"90\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unusable_arguments_are_refused_with_the_reason(string[] args, string reason)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg)
    {
        Assert.True(AppOptions.TryParse([arg], out var options, out _));
        Assert.True(options.ShowHelp);
    }

    [Fact]
    public void Bad_arguments_end_the_program_with_the_usage()
    {
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error is shared by the whole process, so the finally block puts the previous
        // writer back even when the assertion fails.
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(["--frames", "none"]));
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains("usage: Cardlume.App", error.ToString(), StringComparison.Ordinal);
    }
}
