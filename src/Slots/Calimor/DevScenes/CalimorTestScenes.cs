/*
 * Registers a developer scene that runs the bonus reel by itself. The scene's builder puts up the
 * canvas, the managers, the reel with one hidden pearl and the buttons, and adds the driver
 * TestBonusReel_Calimor last, since it finds those parts by path.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's developer scene "TestBonusReel_Calimor", opened by name only in developer mode: the bonus reel
/// with its reward box and a button per motion. Outside developer mode it is an empty canvas that says so.
/// </summary>
public static class CalimorTestScenes
{
    public const string SceneBonusReel = "TestBonusReel_Calimor";

    /// <summary>
    /// The order matches the labels in BuildBonusReel, and the driver listens for these same names.
    /// </summary>
    public static readonly string[] Buttons = { "btn_nopay", "btn_disappear", "btn_trigger1", "btn_trigger2", "btn_trigger3" };

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Developer mode is read each time the scene is built, not at registration.
        registry.Scene(SceneBonusReel, () => SlotDeveloperMode.IsOn
            ? BuildBonusReel()
            : Ui.Canvas("DeveloperOnly").Child(Ui.Text("text", "A developer scene: developer mode is off.", 30f).Stretch()).Build());
    }

    private static Node BuildBonusReel()
    {
        var file = SlotClientDataFile.Load(Consts_Calimor.MachineId) ?? throw new InvalidOperationException("Calimor has no client data.");
        // The free-spin data is preferred, with the base data as the fallback.
        var data = file.spinFreeData ?? file.spinBaseData!;
        var root = Ui.Canvas(SceneBonusReel).Child(Ui.Image("bg", CalimorArt.SeaDeep).Stretch().NoRaycast()).Build();
        var managers = new Node("managers", root);
        managers.AddComponent<SlotClientDataManager_Calimor>().SetClientData(file);
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        var machine = Ui.Node("SlotMachineFreeSpin").Pos(0f, -40f).Size(400f, 500f).Build(root);
        machine.AddComponent<Shake>();
        var reel = CalimorBonusReelLayout.Build(machine, data, 0f, withDriver: false);
        // One pearl serves every run: the driver shows and hides it instead of creating new ones.
        var pearl = CalimorSymbolLayout.BuildTemplate(reel.Find("container")!, Consts_Calimor.SYMBOL_BONUS, data);
        pearl.SetActive(false);
        var buttons = Ui.Node("btns").Anchor(0f, 0.5f).Pos(160f, 0f).Size(260f, 420f).Build(root);
        string[] labels = { "NO PAY", "EMPTY", "ROW 1", "ROW 2", "ROW 3" };
        for (int i = 0; i < Buttons.Length; i++)
        {
            // The buttons stand 80 apart, from 160 down to -160 for the fifth; at 64 high they
            // leave gaps of 16.
            Ui.Button(Buttons[i], ArtNames.Button(i == 0 ? "red" : "gold"), labels[i], 24f).Pos(0f, 160f - i * 80f).Size(220f, 64f).Build(buttons);
        }
        reel.AddComponent<TestBonusReel_CalimorAnimation>();
        root.AddComponent<TestBonusReel_Calimor>();
        return root;
    }
}
