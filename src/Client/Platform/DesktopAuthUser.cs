namespace Cardlume.Platform;

/// <summary>
/// Where the desktop authentication stand-in keeps its current user, as the real service keeps its own: a private
/// file of the data folder, apart from the settings store, so a later run of the program resumes the sign-in and
/// clearing the settings does not sign the player out. The file holds the user's stand-in id token and nothing
/// else: that token is all the credential the stand-in has. A file that cannot be read, or does not hold such a
/// token, is no user. Main thread only.
/// </summary>
internal static class DesktopAuthUser
{
    public const string FileName = "auth_user";

    // The user of the data folder read last; read again when the folder changes (a new device in tests).
    private static string? s_path;
    private static DesktopCredential? s_user;

    public static string FilePath => Path.Combine(Device.DataFolder, FileName);

    /// <summary>The kept user, or none.</summary>
    public static DesktopCredential? Current
    {
        get
        {
            var path = FilePath;
            if (s_path != path)
            {
                s_user = Read(path);
                s_path = path;
            }
            return s_user;
        }
    }

    /// <summary>Keeps the user (none forgets it). A file that cannot be written leaves the user signed in for this run.</summary>
    public static void Keep(DesktopCredential? user)
    {
        var path = FilePath;
        s_path = path;
        s_user = user;
        try
        {
            if (user is null)
            {
                File.Delete(path);
            }
            else
            {
                PrivateFiles.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(user.IdToken));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The sign-in could not be kept for the next start: " + e.GetType().Name);
        }
    }

    /// <summary>Forgets what was read, as a new process would; the file stays.</summary>
    public static void ForgetRead()
    {
        s_path = null;
        s_user = null;
    }

    private static DesktopCredential? Read(string path)
    {
        try
        {
            return File.Exists(path) ? DesktopCredential.FromIdToken(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The kept sign-in could not be read: " + e.GetType().Name);
            return null;
        }
    }
}
