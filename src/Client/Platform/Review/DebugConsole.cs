namespace Cardlume.Platform;

/// <summary>
/// The debug console overlay of the desktop: the last entries of <see cref="DesktopServiceLog"/> over everything
/// else, with a close button. Opening it is itself noted there.
/// </summary>
public sealed class DebugConsole : DevPanel
{
    public const string NodeName = "[DebugConsole]";
    public const int Lines = 20;

    private static readonly SessionValue<DebugConsole?> s_shown = new();

    public static bool IsShown => s_shown.Value.IsLive();

    public static void Show()
    {
        DesktopServiceLog.Add(DesktopServiceLog.Console, "shown");
        if (IsShown)
        {
            return;
        }
        var node = new Node(NodeName);
        node.KeepAcrossSceneLoads();
        s_shown.Value = node.AddComponent<DebugConsole>();
    }

    protected override void OnDevGui()
    {
        DevGui.BeginArea(new Rect(16f, 16f, 900f, 640f));
        if (DevGui.Button("Close console", 240f, 36f))
        {
            Destroy(Node);
        }
        var entries = DesktopServiceLog.Entries;
        for (int i = Math.Max(0, entries.Count - Lines); i < entries.Count; i++)
        {
            DevGui.Label(entries[i].Service + ": " + entries[i].Name, 880f, 26f);
        }
        DevGui.EndArea();
    }
}
