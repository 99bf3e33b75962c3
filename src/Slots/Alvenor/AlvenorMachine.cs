/*
 * Builds the whole Alvenor scene as one node tree and returns its root; AlvenorSubsystem registers
 * Build as the scene's factory. Client data is loaded first, because the window size, both reel
 * sets and the symbol pool are derived from it. The managers sit on one node, and the cabinet,
 * reels, HUD and popups are built around them. SlotManager_Alvenor comes last and is given the two
 * finished reel machines.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// The Alvenor machine scene: 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set, the jewel symbols, the bars, the engine's popups
/// with the buy panel, and its own free-spin popup and transition.
/// </summary>
public static class AlvenorMachine
{
    public const string SceneName = "SceneSlot_Alvenor";
    public const string Title = "ALVENOR";
    public const string ClientDataResource = "Alvenor/clientdata.json";
    public const int Reels = 5;
    public const int PreCache = 4;

    public static Node Build()
    {
        // The data must have been registered under the machine id beforehand, which
        // AlvenorSubsystem does. A missing file or base block stops the build here, before any
        // node exists.
        var file = SlotClientDataFile.Load(Consts_Alvenor.MachineId) ?? throw new InvalidOperationException("Alvenor has no client data.");
        var data = file.spinBaseData ?? throw new InvalidOperationException("Alvenor's client data has no base block.");
        var root = Ui.Canvas("SlotMachine_" + Consts_Alvenor.MachineId).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager_Alvenor>().SetClientData(file);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<SlotResultManager_Alvenor>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        managers.AddComponent<DirManager>();

        var window = SlotReelSetLayout.WindowSize(data, Reels);
        SlotCabinetLayout.Backdrop(root, Consts_Alvenor.MachineId);
        var machine = SlotMachineSceneLayout.MachineGroup(root, window);
        // The backdrop already stands directly under the root, so the cabinet is told not to add
        // its own.
        SlotCabinetLayout.Build(machine, Consts_Alvenor.MachineId, Title, window, Vector2.Zero, withBackdrop: false);
        var baseReels = SlotReelSetLayout.Build<ReelMachine_Alvenor, ReelController_Alvenor, Reel_Alvenor, ReelSpinBehaviors>(
            machine, "ReelMachine_Base", data, Reels, isFreeSpin: false, Vector2.Zero);
        // Without a free-spin block the base data is used for these reels too.
        var freeReels = SlotReelSetLayout.Build<ReelMachine_Alvenor, ReelController_Alvenor, Reel_Alvenor, ReelSpinBehaviors>(
            machine, "ReelMachine_FreeSpin", file.spinFreeData ?? data, Reels, isFreeSpin: true, Vector2.Zero);
        // Both reel sets stand at the same position in the machine group, so only one may be
        // shown; the scene opens on the base reels.
        freeReels.Node.SetActive(false);
        SlotMachineSceneLayout.BuildPayLines(machine);
        SlotMachineSceneLayout.BuildFrameTouch(machine, window);
        AlvenorSymbolLayout.BuildPool(new Node("SymbolPool", root), data, PreCache);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI>(hud);
        AlvenorPopupLayout.TransitionLayer().Build(hud);
        managers.AddComponent<SubGameStateManager_Alvenor>();

        // The popups stand under their own scene root, which the casino layer dresses with its dialog.
        var layer = SlotCasinoPopLayout.BuildPopRoot<SlotPopupManager>().Node;
        // The buy button is not a child of the machine group, so the cabinet's scale is applied by
        // hand. With half width plus margin at 600 and a scale of 0.8, x is -480 - 130 = -610,
        // left of the cabinet.
        float x = -(window.X / 2f + SlotCabinetLayout.Margin) * SlotMachineSceneLayout.FitScale(window) - 130f;
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>().Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(AlvenorPopupLayout.PayTablePages).Build(layer);
        AlvenorPopupLayout.FreeSpinPopup().Build(layer);
        SlotCheatKeyLayout.Build<SlotCheatKey>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        var manager = managers.AddComponent<SlotManager_Alvenor>();
        // Set after AddComponent returns, so code that runs while the component is being added
        // finds both reel machines still unset.
        manager.reel_machine_base = baseReels;
        manager.reel_machine_freeSpin = freeReels;
        return root;
    }
}
