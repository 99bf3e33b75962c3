namespace Cardlume.LocalServer.Store;

/// <summary>
/// The store holds the players' accounts and sessions, so its folders are made readable by their
/// owner alone (0700) and its files likewise (0600). Unix modes only: elsewhere the platform's
/// per-user folders already keep other users out.
/// </summary>
internal static class PrivateFiles
{
    public const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder, and each missing one above it, as private; an existing folder is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
        {
            missing.Push(folder);
            if (Path.GetDirectoryName(folder) is null)
            {
                break;
            }
        }

        while (missing.TryPop(out var folder))
        {
            Directory.CreateDirectory(folder, PrivateFolderMode);
        }
    }

    /// <summary>Creates the file empty and private when it is missing, and makes it private when it is not.</summary>
    public static void CreateFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                UnixCreateMode = PrivateFileMode,
            });
        }

        Restrict(path);
    }

    /// <summary>Makes an existing file private; a missing one is nothing to do.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && File.GetUnixFileMode(path) != PrivateFileMode)
        {
            File.SetUnixFileMode(path, PrivateFileMode);
        }
    }
}
