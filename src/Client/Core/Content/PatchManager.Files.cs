namespace Cardlume.Core;

public sealed partial class PatchManager
{
    /// <summary>
    /// Saves a finished download byte for byte as patch folder + name. The name must be a plain file
    /// name, so nothing is ever written outside the patch folder. A copy that already holds exactly
    /// these bytes is left as it is (a new address often serves the same files). A file missing
    /// after the write opens the failure popup at once.
    /// </summary>
    private bool SaveWWWFile(HttpRequestOperation request, string name)
    {
        if (!request.IsDone || !string.IsNullOrEmpty(request.Error))
        {
            return false;
        }
        if (!IsPlainFileName(name))
        {
            Log.Error($"Patch file name \"{name}\" is not a plain file name; nothing is written.");
            return false;
        }
        var path = GetPatchFilePath() + name;
        try
        {
            if (!HoldsExactly(path, request.Bytes))
            {
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(request.Bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"[dev] Patch file \"{name}\" could not be written: {e.Message}");
            return false;
        }
        if (File.Exists(path))
        {
            return true;
        }
        ShowPatchErrorPopup();
        return false;
    }

    private static bool HoldsExactly(string path, byte[] bytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length != bytes.Length)
        {
            return false;
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new byte[Math.Min(bytes.Length, 64 * 1024)];
        for (int at = 0; at < bytes.Length;)
        {
            int read = file.Read(buffer, 0, Math.Min(buffer.Length, bytes.Length - at));
            if (read == 0 || !buffer.AsSpan(0, read).SequenceEqual(bytes.AsSpan(at, read)))
            {
                return false;
            }
            at += read;
        }
        return true;
    }

    internal static bool IsPlainFileName(string name) =>
        name.Length > 0
        && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// Ends the patch as failed: forgets the stored address, so that the next start downloads
    /// everything, and shows the failure popup, whose confirmation quits the application.
    /// </summary>
    private void ShowPatchErrorPopup()
    {
        isPatchSuccess = false;
        KeyValueStore.Default.DeleteKey(PATCH_URL);
        KeyValueStore.Default.Save();
        ContentHooks.OpenCommon("info", "patch_table_fail", AppManager.Quit);
    }
}
