using System.Runtime;
using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>
/// The runtime's start-up profile: the methods compiled during a start are recorded in the data
/// folder, and the next start compiles them ahead, on other cores, while the splash and the
/// welcome screen wait, instead of on the main thread as each is first called.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start()
    {
        try
        {
            var folder = Path.Combine(Device.DataFolder, "profile");
            PrivateFiles.EnsureFolder(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Info("The start-up profile is not kept: " + e.Message);
        }
    }
}
