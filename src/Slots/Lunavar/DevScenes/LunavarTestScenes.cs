using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's developer scenes, opened by name only in developer mode: "TestLunavarCommonScene" (the machine's
/// backdrop with its start button). Outside developer mode it is an empty canvas that says so.
/// </summary>
public static class LunavarTestScenes
{
    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Scene(TestLunavarCommonScene.SceneName, SlotDeveloperMode.Only(BuildCommon));
    }

    public static Node BuildCommon() =>
        Ui.Canvas(TestLunavarCommonScene.SceneName).Children(
                Ui.Image("bg", SlotMachineArt.Backdrop(Consts_Lunavar.MachineId)).Stretch().NoRaycast())
            .With<TestLunavarCommonScene>()
            .Build();
}
