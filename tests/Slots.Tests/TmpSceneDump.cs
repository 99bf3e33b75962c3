/*
 * Loads each listed machine's scene in a headless host and writes its node tree to a text file,
 * one line per node. It asserts nothing, so a case fails only when something throws. Dump does the
 * setup and the writing, and Walk formats a node and then its children.
 */
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests;

public sealed class TmpSceneDump
{
    /// <summary>
    /// Two ids share SceneSlot_Esparon, so the id, not the scene, names the output file.
    /// </summary>
    public static TheoryData<string, string> Machines => new()
    {
        { "alvenor", "SceneSlot_Alvenor" },
        { "brisquet", "SceneSlot_Brisquet" },
        { "calimor", "SceneSlot_Calimor" },
        { "dunvale", "SceneSlot_Dunvale" },
        { "esparon_gooey", "SceneSlot_Esparon" },
        { "esparon_heat", "SceneSlot_Esparon" },
        { "slot_test", "SceneSlot_SlotTest" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Dump(string id, string scene)
    {
        var host = HeadlessHost.Start();
        try
        {
            SlotDeveloperMode.IsOn = true;
            Cardlume.Core.Art.ArtLibrary.Install();
            var registry = new ClientRegistry();
            new SlotEngineSubsystem().Register(registry);
            foreach (var theme in SlotThemes.Entries)
            {
                theme.Register(registry);
            }
            // Set before the load, as SlotThemeRig does, so the scene opens with the machine id in
            // place.
            SlotManager_Base.game_id = id;
            host.LoadScene(scene);
            // No frame is stepped after the load, so the dump holds the tree as LoadScene leaves
            // it.
            var sb = new StringBuilder();
            var loaded = Scenes.ActiveScene;
            var roots = new List<Node>();
            for (int s = 0; s < Scenes.LoadedCount; s++)
            {
                Scenes.GetLoadedScene(s).GetRootNodes(roots);
            }
            foreach (var root in roots)
            {
                Walk(root, "", sb);
            }
            // The folder must already exist, because WriteAllText creates only the file, and it
            // overwrites an earlier dump of the same name. With DUMPSET unset the name starts with
            // the dash, as in "-alvenor.txt".
            File.WriteAllText("/tmp/slotdef/" + Environment.GetEnvironmentVariable("DUMPSET") + "-" + id + ".txt", sb.ToString());
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Parents come before children, with one more space of indent per level. Inactive nodes are
    /// walked too; "[off]" reflects the node's own flag, so a child under an inactive parent may
    /// lack it.
    /// </summary>
    private static void Walk(Node node, string indent, StringBuilder sb)
    {
        var comps = node.GetComponents<Component>();
        sb.Append(indent).Append(node.Name).Append(node.ActiveSelf ? "" : " [off]")
          .Append(" pos=").Append(node.Rect.AnchoredPosition).Append(" size=").Append(node.Rect.SizeDelta)
          .Append(" amin=").Append(node.Rect.AnchorMin).Append(" scale=").Append(node.LocalScale)
          .Append(" lp=").Append(node.LocalPosition)
          .Append(" {").Append(string.Join(",", comps.Select(c => c.GetType().Name + (c is Canvas cv ? "(" + cv.SortingOrder + "," + cv.OverrideSorting + ")" : "") + (c is Image im ? "(" + im.Sprite?.Name + ")" : "") + (c is Text t ? "(" + t.Content + ")" : "")))).Append('}').Append('\n');
        for (int i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), indent + " ", sb);
        }
    }
}
