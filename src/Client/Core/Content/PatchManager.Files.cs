namespace Cardlume.Core;

public sealed partial class PatchManager
{
    /// <summary>
    /// Saves a finished download byte for byte as patch folder + name. The name must be a plain file
    /// name, so nothing is ever written outside the patch folder. A file missing after the write
    /// opens the failure popup at once.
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
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
            {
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
