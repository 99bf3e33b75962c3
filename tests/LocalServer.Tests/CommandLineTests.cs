/*
 * Runs the argument parser on good and bad command lines. Good ones must fill in the options, with
 * the given default folder and port 0 where nothing was passed; bad ones must return false with a
 * usage text.
 */
namespace Cardlume.LocalServer.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new string[0], "/default", false, 0, 0)]
    [InlineData(new[] { "--data", "/srv/data", "--dev" }, "/srv/data", true, 0, 0)]
    [InlineData(new[] { "--web-port", "5080", "--game-port", "5081" }, "/default", false, 5080, 5081)]
    public void Arguments_set_the_options(string[] args, string data, bool developer, int webPort, int gamePort)
    {
        Assert.True(CommandLine.TryParse(args, "/default", out var options, out _));

        // Compared as a full path, because "/default" resolves differently on Windows.
        Assert.Equal(Path.GetFullPath(data), options!.DataFolder);
        Assert.Equal(developer, options.DeveloperMode);
        Assert.Equal(webPort, options.WebPort);
        Assert.Equal(gamePort, options.GamePort);
    }

    /// <summary>
    /// In order: an option without its value, a port above 65535, a negative port and an unknown
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--data")]
    [InlineData("--web-port", "70000")]
    [InlineData("--game-port", "-1")]
    [InlineData("--verbose")]
    public void Bad_arguments_are_refused_with_the_usage(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, "/default", out _, out var error));

        Assert.Contains("usage", error);
    }
}
