/*
 * Hands the registry two scene builders, each wrapped so that developer mode decides whether it is
 * used. The builders only lay out nodes; the behaviour sits in TestAlvenorFX and
 * TestSkeletonSymbol. Those components find some of their nodes by name, so names here and lookup
 * paths there must change together. The symbols scene also sets up its own client data and sound
 * managers, takes its symbols from a pool and fills the test component's fields directly.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's developer scenes, opened by name only in developer mode: "TestAlvenorFX" (shake and count-up) and
/// "TestSkeletonSymbol" (the symbols with their effects and the spinning wild). Outside developer mode each is an
/// empty canvas that says so.
/// </summary>
public static class AlvenorTestScenes
{
    public const string SceneFx = "TestAlvenorFX";
    public const string SceneSymbols = "TestSkeletonSymbol";

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(SceneFx, SlotDeveloperMode.Only(BuildFx));
        registry.Scene(SceneSymbols, SlotDeveloperMode.Only(BuildSymbols));
    }


    /// <summary>
    /// TestAlvenorFX looks up test/text_info and test/btn_shake, so the nesting and names of these
    /// nodes must match its paths.
    /// </summary>
    private static Node BuildFx() =>
        Ui.Canvas(SceneFx).Children(
            Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Alvenor.MachineId)).Stretch().NoRaycast(),
            Ui.Node("test").Stretch().Children(
                Ui.Text("text_info", "0", 60f).Pos(0f, 120f).Size(900f, 90f),
                Ui.Button("btn_shake", ArtNames.Button("gold"), "SHAKE", 30f).Size(240f, 80f)))
            .With<TestAlvenorFX>()
            .Build();

    private static Node BuildSymbols()
    {
        var file = SlotClientDataFile.Load(Consts_Alvenor.MachineId) ?? throw new InvalidOperationException("Alvenor has no client data.");
        var data = file.spinBaseData!;
        var root = Ui.Canvas(SceneSymbols).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Alvenor.MachineId)).Stretch().NoRaycast()).Build();
        var managers = new Node("managers", root);
        managers.AddComponent<SlotClientDataManager_Alvenor>().SetClientData(file);
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        var pool = AlvenorSymbolLayout.BuildPool(new Node("SymbolPool", root), data, 2);
        var buttons = Ui.Node("btns").Anchor(0f, 0.5f).Pos(120f, 0f).Size(200f, 700f).Build(root);
        var effects = new List<Node>();
        var templates = new List<Node>();
        // Each pass adds one template, one effect and one button, so index i means the same symbol
        // in all three, which TestSkeletonSymbol relies on.
        foreach (int id in AlvenorSymbolLayout.SymbolIds)
        {
            templates.Add(pool.dicTemplate[id]);
            var effect = Ui.Image("effect_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), AlvenorArt.Sparkle).Size(260f, 260f).NoRaycast().Active(false).Build(root);
            effects.Add(effect);
            // The new effect is already counted, so the first button sits at 330 - 52 = 278 and
            // the second at 226. TestSkeletonSymbol fills the blank label with the symbol's name.
            Ui.Button("btn_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), ArtNames.Button("purple"), "", 18f)
                .Pos(0f, 330f - effects.Count * 52f).Size(190f, 46f).Build(buttons);
        }
        var window = Ui.Node("wild").Pos(300f, 0f).Size(data.symbolWidth, data.itemHeight).Build(root);
        var spin = Ui.Button("btn_spin", ArtNames.Button("gold"), "SPIN", 26f).Pos(300f, -160f).Size(180f, 60f).Build(root);
        var stop = Ui.Button("btn_stop", ArtNames.Button("red"), "STOP", 26f).Pos(300f, -230f).Size(180f, 60f).Build(root);
        var test = root.AddComponent<TestSkeletonSymbol>();
        test.listSymbol = templates;
        test.listEffect = effects;
        test.btnSpin = spin.GetComponent<Button>();
        test.btnSpinStop = stop.GetComponent<Button>();
        // Without a Symbol_Alvenor for the wild id, spinSymbol stays null and the spin and stop
        // buttons do nothing.
        if (pool.GetSymbolOff(Consts_Alvenor.SYMBOL_WILD) is Symbol_Alvenor wild)
        {
            GameUtils.SetParentActive(wild.Node, window, 0f, 0f, 0f, true);
            wild.SetWildSkin(Consts_Alvenor.SYMBOL_WILD);
            test.spinSymbol = wild;
        }
        return root;
    }
}
