using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>The slot themes' small test scenes: Lunavar's backdrop with its start button, Jessamund's two images, destination and sample text.</summary>
public static class SlotThemeSceneLayout
{
    public const string JessamundId = "jessamund";

    /// <summary>The machines whose door opens them with the test harness.</summary>
    public static IReadOnlyList<string> HarnessMachines { get; } = [SlotTestManager_Lunavar.MachineId, JessamundId];

    public static Func<Node> Door(string gameId) => () =>
        Ui.Canvas(TestSlotMachineDoor.SceneName(gameId)).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Text("text_info", "Opening \"" + gameId + "\" with the test harness...", 30f).Stretch())
            .With<TestSlotMachineDoor>(door => door.gameId = gameId)
            .Build();

    public static Node LunavarCommon() =>
        Ui.Canvas(TestLunavarCommonScene.SceneName).Children(
                Ui.Image("bg", SlotMachineArt.Backdrop(SlotTestManager_Lunavar.MachineId)).Stretch().NoRaycast())
            .With<TestLunavarCommonScene>()
            .Build();

    public static Node Jessamund() =>
        Ui.Canvas(JessamundTestScene.SceneName).Children(
                Ui.Image("bg", SlotMachineArt.Backdrop(JessamundId)).Stretch().NoRaycast(),
                Ui.Image("Image1").Pos(-300f, 100f).Size(120f, 120f).Color(0.9f, 0.6f, 0.2f),
                Ui.Image("Image2").Pos(-300f, -100f).Size(120f, 120f).Color(0.3f, 0.6f, 0.9f),
                Ui.Node("testDestination").Pos(300f, 0f).Size(120f, 120f),
                Ui.Text("test_text", "", 40f).Pos(0f, 200f).Size(700f, 60f))
            .With<JessamundTestScene>()
            .Build();
}
