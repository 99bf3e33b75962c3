/*
 * Covers where the server keeps its data and who may read it. The first tests work on path strings
 * alone, with null or empty input standing for an unset folder. The others open a real store in a
 * temporary folder and read back Unix file modes, so they are skipped on Windows.
 */
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class DataFolderTests
{
    /// <summary>
    /// Octal 600 for files; folders add the execute bit, 700, without which the owner could not
    /// enter them.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode PrivateFolder = Private | UnixFileMode.UserExecute;

    /// <summary>
    /// A platform data folder wins over the home folder. When it is empty or null, the path is
    /// built from home plus ".local/share".
    /// </summary>
    [Theory]
    [InlineData("/home/ada/.local/share", "/home/ada", "/home/ada/.local/share/Cardlume/LocalServer")]
    [InlineData("/data/ada", "/home/ada", "/data/ada/Cardlume/LocalServer")]
    [InlineData("", "/home/ada", "/home/ada/.local/share/Cardlume/LocalServer")]
    [InlineData(null, "/home/ada", "/home/ada/.local/share/Cardlume/LocalServer")]
    public void The_default_data_folder_is_in_the_platform_data_folder(string? localApplicationData, string? home, string expected)
    {
        Assert.Equal(expected, LocalServerOptions.DefaultDataFolderFor(localApplicationData, home));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Without_any_home_folder_there_is_no_default_and_the_command_line_asks_for_one(string? localApplicationData, string? home)
    {
        Assert.Throws<InvalidOperationException>(() => LocalServerOptions.DefaultDataFolderFor(localApplicationData, home));
        // A null default means that no folder could be worked out, so the parser needs --data and
        // has to say so.
        Assert.False(CommandLine.TryParse([], null, out _, out var error));
        Assert.Contains("--data", error);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_store_makes_its_folders_and_files_private_to_the_user()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        using var root = new TempFolder();
        var folder = Path.Combine(root.Path, "Cardlume", "LocalServer");

        using (var store = LocalStore.Open(folder))
        {
            store.Accounts.GetOrCreateAccount("dev:private", out _);
            // Checked while the store is open and after a write, since the -wal file exists beside
            // an open database and can be gone once it is closed.
            Assert.Equal(Private, File.GetUnixFileMode(Path.Combine(folder, LocalStore.FileName + "-wal")));
        }

        Assert.Equal(PrivateFolder, File.GetUnixFileMode(folder));
        // The parent folder did not exist either, so folders made along the way must be private
        // too.
        Assert.Equal(PrivateFolder, File.GetUnixFileMode(Path.GetDirectoryName(folder)!));
        Assert.Equal(Private, File.GetUnixFileMode(Path.Combine(folder, LocalStore.FileName)));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_file_readable_by_others_is_made_private_when_opened()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        using var folder = new TempFolder();
        // Opened and closed just to create the file, whose mode is then loosened by hand to 644.
        using (LocalStore.Open(folder.Path))
        {
        }

        var path = Path.Combine(folder.Path, LocalStore.FileName);
        File.SetUnixFileMode(path, Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using (LocalStore.Open(folder.Path))
        {
        }

        Assert.Equal(Private, File.GetUnixFileMode(path));
    }
}
