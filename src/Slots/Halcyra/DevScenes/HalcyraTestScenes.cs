using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's developer scene "Halcyra_MoveTest", opened by name only in developer mode: the multiplier symbol in its
/// three looks and the count-up label. Outside developer mode it is an empty canvas that says so.
/// </summary>
public static class HalcyraTestScenes
{
    public const string SceneMoveTest = "Halcyra_MoveTest";

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(SceneMoveTest, () => SlotDeveloperMode.IsOn
            ? BuildMoveTest()
            : Ui.Canvas("DeveloperOnly").Child(Ui.Text("text", "A developer scene: developer mode is off.", 30f).Stretch()).Build());
    }

    private static Node BuildMoveTest()
    {
        var file = TumblingClientData.Load<SlotClientData_Halcyra>(Consts_Halcyra.MachineId);
        var data = file.spinBaseData!;
        var root = Ui.Canvas(SceneMoveTest).Child(Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Halcyra.MachineId)).Stretch().NoRaycast()).Build();
        var managers = new Node("managers", root);
        managers.AddComponent<SlotClientDataManager_Halcyra>().SetClientData(file);
        var stage = Ui.Node("stage").Size(300f, 300f).Build(root);
        stage.LocalScale = new System.Numerics.Vector3(2.5f, 2.5f, 1f);
        var template = HalcyraSymbolLayout.BuildTemplate(stage, CascadeGrid.Multiplier, data);
        Ui.Text("Text", "0", 60f).Pos(0f, -260f).Size(900f, 90f).Build(root);
        var panel = root.AddComponent<Halcyra_MoveTest>();
        panel.symbol = template.GetComponent<Symbol_Halcyra>();
        return root;
    }
}
