using Cardlume.Core;

namespace Cardlume.DevScenes;

/// <summary>
/// The developer test flag: while it is set, the ad-spins wheel, the profile popup and the in-game mission requests
/// and buttons take their local paths instead of calling the server, so a popup driven by canned data stays off the
/// wire. Only a developer scene sets it, and it lasts only while that scene is open: leaving the scene (any scene
/// unload) clears it, and a new session starts without it.
/// </summary>
public static class TestManager
{
    private static readonly SessionValue<bool> s_isTest = new();

    public static bool isTest
    {
        get => s_isTest.Value;
        set => s_isTest.Value = value;
    }

    /// <summary>Clears the flag when the scene that set it is left.</summary>
    public static void OnSceneUnloaded(Scene scene) => isTest = false;
}
