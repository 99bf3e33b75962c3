
namespace Cardlume.SlotEngine;

/// <summary>The doors that open a slot theme's machine with the test harness (the themes' own test scenes are their folders').</summary>
public static class SlotThemeSceneLayout
{
    public const string JessamundId = "jessamund";

    public const string LunavarId = "lunavar";

    /// <summary>The machines whose door opens them with the test harness.</summary>
    public static IReadOnlyList<string> HarnessMachines { get; } = [LunavarId, JessamundId];

    public static Func<Node> Door(string gameId) => () =>
        Ui.Canvas(TestSlotMachineDoor.SceneName(gameId)).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Text("text_info", "Opening \"" + gameId + "\" with the test harness...", 30f).Stretch())
            .With<TestSlotMachineDoor>(door => door.gameId = gameId)
            .Build();
}
