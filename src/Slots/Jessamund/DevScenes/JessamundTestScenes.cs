using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's developer scenes, opened by name only in developer mode: "JessamundTestScene" (two images, a
/// destination and the sample text). Outside developer mode it is an empty canvas that says so.
/// </summary>
public static class JessamundTestScenes
{
    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(JessamundTestScene.SceneName, SlotDeveloperMode.Only(Build));
    }

    public static Node Build() =>
        Ui.Canvas(JessamundTestScene.SceneName).Children(
                Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Jessamund.MachineId)).Stretch().NoRaycast(),
                Ui.Image("Image1").Pos(-300f, 100f).Size(120f, 120f).Color(0.9f, 0.6f, 0.2f),
                Ui.Image("Image2").Pos(-300f, -100f).Size(120f, 120f).Color(0.3f, 0.6f, 0.9f),
                Ui.Node("testDestination").Pos(300f, 0f).Size(120f, 120f),
                Ui.Text("test_text", "", 40f).Pos(0f, 200f).Size(700f, 60f))
            .With<JessamundTestScene>()
            .Build();
}
