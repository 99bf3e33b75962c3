/*
 * Registers two scene builders and puts their node trees together by hand. Each builder makes a
 * canvas with a machine's backdrop, gathers the parts under a node called test and adds the test
 * component last, since its OnWake finds buttons, reels or pictures by node name and type. The
 * reel scene also sets up client data, configuration and a symbol pool before it creates a reel.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's developer scenes, opened by name only in developer mode: "TestEspaReel" (the six reels spun by their
/// motions, no server) and "TestEspaSkeleton" (the wild's settling animations and the bounce). Outside developer
/// mode each is an empty canvas that says so.
/// </summary>
public static class EsparonTestScenes
{
    public const string SceneReel = "TestEspaReel";
    public const string SceneSkeleton = "TestEspaSkeleton";

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(SceneReel, SlotDeveloperMode.Only(BuildReel));
        registry.Scene(SceneSkeleton, SlotDeveloperMode.Only(BuildSkeleton));
    }


    private static Node BuildReel()
    {
        var file = SlotClientDataFile.Load(Consts_Esparon.GOOEY_GAMEID) ?? throw new InvalidOperationException("Esparon has no client data.");
        var root = Ui.Canvas(SceneReel).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Esparon.GOOEY_GAMEID)).Stretch().NoRaycast()).Build();
        var managers = new Node("managers", root);
        var data = managers.AddComponent<SlotClientDataManager_Esparon>();
        data.SetClientData(file);
        data.SetConfig(EsparonTheme.LoadConfig());
        EsparonSymbolLayout.BuildPool(new Node("SymbolPool", root), 4);
        var test = new Node("test", root);
        var size = EsparonReelSetLayout.WindowSize;
        var window = new Node("window", test);
        window.Rect.SizeDelta = size;
        window.Rect.Pivot = new Vector2(0.5f, 1f);
        // The pivot is on the top edge, so an offset of half the height plus 40 puts the window's
        // middle 40 units above its anchor.
        window.Rect.AnchoredPosition = new Vector2(0f, size.Y / 2f + 40f);
        for (int i = 0; i < EsparonReelSetLayout.Reels; i++)
        {
            var reel = new Node("Reel", window);
            // Centres the row on the window: with six reels the factor runs from -2.5 to 2.5
            // columns, reel 0 being the leftmost.
            reel.LocalPosition = new Vector3((i - (EsparonReelSetLayout.Reels - 1) / 2f) * EsparonReelSetLayout.Column, 0f, 0f);
            // Both components go on the same node, because TestEspaReel collects them into two
            // lists and pairs them by index.
            reel.AddComponent<Reel_Esparon>();
            reel.AddComponent<ReelSpinBehaviors_Esparon>();
        }
        Ui.Button("btn_spin", ArtNames.Button("gold"), "SPIN", 26f).Pos(-120f, -260f).Size(180f, 60f).Build(test);
        Ui.Button("btn_stop", ArtNames.Button("red"), "STOP", 26f).Pos(120f, -260f).Size(180f, 60f).Build(test);
        test.AddComponent<TestEspaReel>();
        return root;
    }

    private static Node BuildSkeleton()
    {
        var root = Ui.Canvas(SceneSkeleton).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Esparon.HEAT_GAMEID)).Stretch().NoRaycast()).Build();
        // TestEspaSkeleton looks up skeleton, trTest and trTest/trImgAni by these names; a renamed
        // node is found as null and its part of the test does nothing.
        var test = Ui.Node("test").Stretch().Children(
            Ui.Node("skeleton").Pos(-200f, -60f).Size(150f, 150f).With<SkeletonGraphic>(static g =>
            {
                g.RaycastTarget = false;
                g.SkeletonData = EsparonSymbolLayout.Skeleton(Consts_Esparon.SYMBOL_WILD);
            }),
            Ui.Node("trTest").Pos(200f, 0f).Size(150f, 150f).Child(
                Ui.Image("trImgAni", ArtNames.Slot(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_WILD)).Size(150f, 150f).NoRaycast()))
            .Build(root);
        test.AddComponent<TestEspaSkeleton>();
        return root;
    }
}
