using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// The Brisquet machine scene: 3 reels of 3 rows with blank stops on 9 lines (its client data agrees with the
/// stand-in server's machine file, with two buffer rows above and below), the classic symbols and multiplier
/// wilds, the reel set's own backgrounds and effects, the bars, the engine's popups with the buy panel for the
/// bought spin, and the intro popup that draws the nine lines.
/// </summary>
public static class BrisquetMachine
{
    public const string SceneName = "SceneSlot_Brisquet";
    public const string Title = "BRISQUET";
    public const string ClientDataResource = "Brisquet/clientdata.json";
    public const int Reels = 3;
    public const int PreCache = 4;

    public static Node Build()
    {
        var file = SlotClientDataFile.Load(Consts_Brisquet.MachineId) ?? throw new InvalidOperationException("Brisquet has no client data.");
        var data = file.spinBaseData ?? throw new InvalidOperationException("Brisquet's client data has no base block.");
        var root = Ui.Canvas("SlotMachine_" + Consts_Brisquet.MachineId).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager_Wild>().SetClientData(file);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<SlotResultManager_Wild>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        managers.AddComponent<DirManager>();

        var window = SlotReelSetLayout.WindowSize(data, Reels);
        SlotCabinetLayout.Backdrop(root, Consts_Brisquet.MachineId);
        var machine = SlotMachineSceneLayout.MachineGroup(root, window);
        SlotCabinetLayout.Build(machine, Consts_Brisquet.MachineId, Title, window, Vector2.Zero, withBackdrop: false);
        var reels = SlotReelSetLayout.Build<ReelMachine_Wild, ReelController_Wild, Reel_Wild, ReelSpinBehaviors>(
            machine, "ReelMachine_Base", data, Reels, isFreeSpin: false, Vector2.Zero);
        BrisquetReelLayout.Dress(reels.Node, data, Reels);
        SlotMachineSceneLayout.BuildPayLines(machine);
        SlotMachineSceneLayout.BuildFrameTouch(machine, window);
        BrisquetSymbolLayout.BuildPool(new Node("SymbolPool", root), data, PreCache);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI>(hud);
        managers.AddComponent<SubGameStateManager_Wild>();

        var layer = SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        float x = -(window.X / 2f + SlotCabinetLayout.Margin) * SlotMachineSceneLayout.FitScale(window) - 130f;
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(BrisquetPopupLayout.PayTablePages).Build(layer);
        BrisquetPopupLayout.IntroPopup(data, machine.Rect.AnchoredPosition, machine.LocalScale.X).Build(layer);
        SlotCheatKeyLayout.Build<SlotCheatKey>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        var manager = managers.AddComponent<SlotManager_Wild>();
        manager.reel_machine_base = reels;
        return root;
    }
}
