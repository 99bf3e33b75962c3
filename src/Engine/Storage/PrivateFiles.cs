namespace Cardlume.Engine;

/// <summary>
/// Files and folders kept for the user alone: folders are made 0700 and files 0600 where the
/// system has Unix permissions (elsewhere the user's profile folder already is private).
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FilePermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderPermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Creates the folder and any missing parent as private folders. With <paramref name="narrow"/>
    /// an existing folder that others may enter is narrowed to the user (for the program's own
    /// folder, never for a shared parent).
    /// </summary>
    public static string EnsureFolder(string path, bool narrow = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return path;
        }
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path, FolderPermissions);
        }
        else if (narrow && (File.GetUnixFileMode(path) & ~FolderPermissions) != 0)
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & FolderPermissions);
        }
        return path;
    }

    /// <summary>
    /// Opens a new file for writing, private to the user. A file already there is removed first:
    /// permissions are given only when a file is created, so an old file would keep its own.
    /// </summary>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return new FileStream(path, WriteOptions(FileMode.CreateNew));
    }

    /// <summary>Options that open a file for writing alone, private to the user when it is created.</summary>
    public static FileStreamOptions WriteOptions(FileMode mode, FileOptions options = FileOptions.None, int bufferSize = 4096)
    {
        var write = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.None,
            Options = options,
            BufferSize = bufferSize,
        };
        if (!OperatingSystem.IsWindows())
        {
            write.UnixCreateMode = FilePermissions;
        }
        return write;
    }

    /// <summary>
    /// Writes the bytes to a temporary file beside <paramref name="path"/>, flushes them to the
    /// disk and moves the file over <paramref name="path"/>, so that a crash leaves either the
    /// old file or the new one whole.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var file = Create(temporary))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
