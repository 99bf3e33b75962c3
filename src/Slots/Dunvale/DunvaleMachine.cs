/*
 * Assembles the complete machine scene as one node tree and returns its root. Build reads the
 * client data first, since the window, both reel sets and the symbol pool take their sizes from
 * it. It then adds managers, cabinet and reels, HUD and popups, and finally the slot manager,
 * which receives the two finished reel sets. DunvaleSubsystem registers Build under SceneName.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// The Dunvale machine scene: 5 reels of 4 rows on all ways (its client data agrees with the stand-in server's
/// machine file), a base and a free-spin reel set, the valley symbols, its own bottom bar and bet progress bar,
/// the engine's popups with the buy panel, and its own free-spin popup and transition.
/// </summary>
public static class DunvaleMachine
{
    public const string SceneName = "SceneSlot_Dunvale";
    public const string Title = "DUNVALE";
    public const string ClientDataResource = "Dunvale/clientdata.json";
    /// <summary>
    /// DunvaleTheme passes its own literal 5, which has to match this.
    /// </summary>
    public const int Reels = 5;

    public static Node Build()
    {
        // The data must already be registered under the machine id, as DunvaleSubsystem.Register
        // does. A missing file or base block throws here, before any node exists.
        var file = SlotClientDataFile.Load(Consts_Dunvale.MachineId) ?? throw new InvalidOperationException("Dunvale has no client data.");
        var data = file.spinBaseData ?? throw new InvalidOperationException("Dunvale's client data has no base block.");
        var root = Ui.Canvas("SlotMachine_" + Consts_Dunvale.MachineId).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager_Dunvale>().SetClientData(file);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<SlotResultManager_Dunvale>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        managers.AddComponent<DirManager>();

        // Measured from the base block alone; the free-spin reels share this window even when they
        // have their own data.
        var window = SlotReelSetLayout.WindowSize(data, Reels);
        SlotCabinetLayout.Backdrop(root, Consts_Dunvale.MachineId);
        var machine = SlotMachineSceneLayout.MachineGroup(root, window);
        // The backdrop already hangs on the root, outside the machine group, so the cabinet is
        // told not to add another.
        SlotCabinetLayout.Build(machine, Consts_Dunvale.MachineId, Title, window, Vector2.Zero, withBackdrop: false);
        var baseReels = SlotReelSetLayout.Build<ReelMachine_Dunvale, ReelController_Dunvale, Reel_Dunvale, ReelSpinBehaviors>(
            machine, "ReelMachine_Base", data, Reels, isFreeSpin: false, Vector2.Zero);
        var freeReels = SlotReelSetLayout.Build<ReelMachine_Dunvale, ReelController_Dunvale, Reel_Dunvale, ReelSpinBehaviors>(
            machine, "ReelMachine_FreeSpin", file.spinFreeData ?? data, Reels, isFreeSpin: true, Vector2.Zero);
        // Both reel sets occupy the same place, so the free-spin set starts hidden.
        freeReels.Node.SetActive(false);
        SlotMachineSceneLayout.BuildPayLines(machine);
        SlotMachineSceneLayout.BuildFrameTouch(machine, window);
        DunvaleSymbolLayout.BuildPool(new Node("SymbolPool", root), data);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI_Dunvale, BetProgress_Dunvale>(hud);
        DunvalePopupLayout.TransitionLayer().Build(hud);
        managers.AddComponent<SubGameStateManager_Dunvale>();

        var layer = SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        // Left edge of the cabinet after scaling, then 130 further out. For example, a window 1000
        // wide with margin 50 and scale 0.8 would give -(500 + 50) * 0.8 - 130 = -570.
        float x = -(window.X / 2f + SlotCabinetLayout.Margin) * SlotMachineSceneLayout.FitScale(window) - 130f;
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>().Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(DunvalePopupLayout.PayTablePages).Build(layer);
        DunvalePopupLayout.FreeSpinPopup().Build(layer);
        SlotCheatKeyLayout.Build<SlotCheatKey>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        // The reel sets are assigned only after AddComponent returns, so code that runs while the
        // component is being added cannot rely on them.
        var manager = managers.AddComponent<SlotManager_Dunvale>();
        manager.reel_machine_base = baseReels;
        manager.reel_machine_freeSpin = freeReels;
        return root;
    }
}
