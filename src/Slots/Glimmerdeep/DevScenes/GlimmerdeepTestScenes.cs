using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's developer scenes, opened by name only in developer mode: "Glimmerdeep_WheelFree" and
/// "Glimmerdeep_WheelBonus" (the prize wheel of that kind with its choice lists and start button) and
/// "Glimmerdeep_BonusGame" (the card board and a button that plays canned replies on it). Outside developer mode each
/// is an empty canvas that says so.
/// </summary>
public static class GlimmerdeepTestScenes
{
    public const string SceneWheelFree = "Glimmerdeep_WheelFree";
    public const string SceneWheelBonus = "Glimmerdeep_WheelBonus";
    public const string SceneBonusGame = "Glimmerdeep_BonusGame";

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(SceneWheelFree, () => Guarded(() => BuildWheel(SceneWheelFree, ETYPE_SPIN.FREE)));
        registry.Scene(SceneWheelBonus, () => Guarded(() => BuildWheel(SceneWheelBonus, ETYPE_SPIN.BONUS)));
        registry.Scene(SceneBonusGame, () => Guarded(BuildBonusGame));
    }

    private static Node Guarded(Func<Node> build) => SlotDeveloperMode.IsOn
        ? build()
        : Ui.Canvas("DeveloperOnly").Child(Ui.Text("text", "A developer scene: developer mode is off.", 30f).Stretch()).Build();

    /// <summary>The card board at "Slot_UI/BonusGame" with the button "Slot_UI/btn_test" that plays the scene's next reply.</summary>
    private static Node BuildBonusGame()
    {
        var root = Ui.Canvas(SceneBonusGame).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Glimmerdeep.MachineId)).Stretch().NoRaycast()).Build();
        var ui = Ui.Node("Slot_UI").Build(root);
        var board = Ui.Node(Consts_Glimmerdeep.BonusGameName).Pos(-120f, -30f).Build(ui).AddComponent<BonusGame_Glimmerdeep>();
        board.Init(BoardCellWidth, BoardCellHeight);
        Ui.Button("btn_test", ArtNames.Button("gold"), "NEXT REPLY", 26f).Pos(520f, -60f).Size(220f, 80f).Build(ui);
        root.AddComponent<TestBonusGame_Glimmerdeep>();
        return root;
    }

    /// <summary>The board's cell in the bonus scene: the machine's symbol cell.</summary>
    private const float BoardCellWidth = 160f;
    private const float BoardCellHeight = 140f;

    private static Node BuildWheel(string name, ETYPE_SPIN kind)
    {
        var root = Ui.Canvas(name).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Glimmerdeep.MachineId)).Stretch().NoRaycast()).Build();
        var wheelNode = Ui.Node(Consts_Glimmerdeep.WheelName).Pos(-160f, 0f).Build(root);
        var scene = root.AddComponent<TestSceneGlimmerdeep_Wheel>();
        scene.kind = kind;
        scene.wheel = wheelNode.AddComponent<Wheel>();
        (TestSceneGlimmerdeep_Wheel.ChoiceList List, float Y)[] lists =
        [
            (scene.dropdownFreeSpinMulti, 150f), (scene.dropdownFreeSpinCount, 60f),
            (scene.dropdownBonusMulti, 150f), (scene.dropdownBonusPrize, 60f),
        ];
        int i = 0;
        foreach (var (list, y) in lists)
        {
            var button = Ui.Button("list" + i++, ArtNames.Button("purple"), "", 26f).Pos(380f, y).Size(260f, 64f).Build(root);
            list.button = button.GetComponent<Button>();
            list.label = button.GetComponentInChildren<Text>(true);
        }
        scene.btnStart = Ui.Button("btnStart", ArtNames.Button("gold"), "START", 30f).Pos(380f, -60f).Size(260f, 80f).Build(root).GetComponent<Button>();
        return root;
    }
}
