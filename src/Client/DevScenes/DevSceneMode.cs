using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>
/// Whether the developer scenes exist in this run: the program turns developer mode on only against its embedded
/// stand-in server, and every scene, the launcher and the table overlay's trigger check it when they are built, so a
/// normal run has none of them.
/// </summary>
public static class DevSceneMode
{
    public static bool IsOn => SlotDeveloperMode.IsOn;

    /// <summary>The scene's builder in developer mode; otherwise an empty canvas that says so.</summary>
    public static Func<Node> DevOnly(Func<Node> build) => SlotDeveloperMode.Only(build);
}
