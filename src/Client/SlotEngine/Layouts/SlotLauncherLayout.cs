/*
 * Builds two root canvases for the scenes around a machine, the loading screen and the passage to
 * the lobby. Each is described as one chain, named after its scene and given its scene component
 * before Build, so the returned node is ready to run. They share no state; only the launcher reads
 * the current machine id.
 */
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>The launcher scene (title picture, guide panel, label and progress bar under "Intro") and the transit scene to the lobby.</summary>
public static class SlotLauncherLayout
{
    public static Node BuildLauncher()
    {
        // Read once, so the id must be set before this call. An id such as "lucky_seven" picks
        // that machine's art and gives the title "LUCKY SEVEN"; an empty one falls back to the
        // "slot" art and leaves the title blank.
        string id = SlotManager_Base.game_id;
        return Ui.Canvas(SceneLauncher.SceneName).Children(
            Ui.Image("bg", SlotMachineArt.Backdrop(id.Length > 0 ? id : "slot")).Stretch().NoRaycast(),
            Ui.Node("Intro").Stretch().Children(
                Ui.Image("sign", SlotMachineArt.Sign(id.Length > 0 ? id : "slot"), ImageType.Sliced).Pos(0f, 90f).Size(560f, 130f).NoRaycast()
                    .Child(Ui.Text("title", id.ToUpperInvariant().Replace('_', ' '), 52f).Stretch().Configure<Text>(static t =>
                    {
                        t.FontStyle = FontStyle.Bold;
                        t.Color = new Color(1f, 0.93f, 0.62f, 1f);
                    })),
                Ui.Image("img_slot").Pos(0f, 90f).Size(256f, 96f).NoRaycast().Active(false),
                Ui.Node("pop_guide").Pos(0f, -40f).Size(620f, 80f).With<CanvasGroup>().Children(
                    Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
                    Ui.Text("text", "GOOD LUCK!", 30f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)),
                Ui.Node("Loading").Pos(0f, -150f).Size(620f, 30f).With<Image>(static i =>
                    {
                        i.SpriteName = SlotHudArt.Plate;
                        i.Type = ImageType.Sliced;
                    })
                    .Child(Ui.Image("fill", ArtNames.Panel("gold"), ImageType.Sliced).Stretch(3f, 3f, 3f, 3f).NoRaycast())
                    .Do(static node =>
                    {
                        // Runs from 0 to 1, so progress is given as a fraction, and the player
                        // can't drag it. The fill is found by name, which needs the child added
                        // first.
                        var bar = node.AddComponent<Slider>();
                        bar.FillRect = node.Find("fill");
                        bar.MinValue = 0f;
                        bar.MaxValue = 1f;
                        bar.Interactable = false;
                    }),
                Ui.Text("info_label", "", 24f).Pos(0f, -200f).Size(620f, 40f)))
            .With<SceneLauncher>()
            .Build();
    }

    public static Node BuildToLobby() =>
        Ui.Canvas(SceneToLobby.SceneName).Children(
            Ui.Image("bg").Stretch().Color(0.05f, 0.03f, 0.08f).NoRaycast())
            .With<SceneToLobby>()
            .Build();
}
