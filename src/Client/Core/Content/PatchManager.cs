namespace Cardlume.Core;

/// <summary>The patch manager: data tables, the language file and the content catalogue from the asset address.</summary>
public sealed class PatchManager : Component
{
    private static PatchManager? instance;

    /// <summary>The cached instance, else the one in the scene, else a new object named "PatchManager".</summary>
    public static PatchManager GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        instance = Scenes.FindFirst<PatchManager>() ?? new Node("PatchManager").AddComponent<PatchManager>();
        return instance;
    }

    /// <summary>Loads the tables and the language file; the callback runs once they are loaded.</summary>
    public void InitFilePatch(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        NotBuilt.Skip("PatchManager.InitFilePatch", "the table and text patch");
        callback();
    }

    /// <summary>Reads the content catalogue; the callback gets the bytes of install-time content still to download.</summary>
    public void InitBundles(Action<long> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        NotBuilt.Skip("PatchManager.InitBundles", "the content catalogue");
        callback(0);
    }

    /// <summary>Downloads the install-time content; the callback runs when that has ended.</summary>
    public void DownloadBundles(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        NotBuilt.Skip("PatchManager.DownloadBundles", "the install-time content download");
        callback();
    }
}
