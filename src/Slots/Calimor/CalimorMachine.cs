/*
 * Builds the whole slot scene in code and returns its root canvas. Build loads the client data,
 * creates the managers, then the cabinet with both reel sets, the HUD and the popup layers, and
 * ends by handing the reel sets to the slot manager. Creation order matters, since later siblings
 * draw over earlier ones within a canvas and several steps look up nodes made before them. The
 * free-spin set, with the bonus reel beneath it, is left inactive. CalimorSubsystem registers
 * Build as the scene's factory, after the client data and art it draws on.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The Calimor machine scene: 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in server's
/// machine file), a base and a free-spin reel set (the free-spin set with its bonus reel and reward box beside
/// it), the sea symbols, the bars, the engine's popups with the buy panel, its own free-spin popup, the
/// transition and the free-spin sea with its whale.
/// </summary>
public static class CalimorMachine
{
    public const string SceneName = "SceneSlot_Calimor";
    public const string Title = "CALIMOR";
    public const string ClientDataResource = "Calimor/clientdata.json";
    public const int Reels = 5;
    public const int PreCache = 4;
    public const int SeaSortingOrder = -10;

    public static Node Build()
    {
        // Missing data or a missing base block stops the build before a node exists. A missing
        // free-spin block is allowed: the free-spin reels then use the base block.
        var file = SlotClientDataFile.Load(Consts_Calimor.MachineId) ?? throw new InvalidOperationException("Calimor has no client data.");
        var data = file.spinBaseData ?? throw new InvalidOperationException("Calimor's client data has no base block.");
        var freeData = file.spinFreeData ?? data;
        var root = Ui.Canvas("SlotMachine_" + Consts_Calimor.MachineId).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager_Calimor>().SetClientData(file);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<SlotResultManager_Calimor>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        managers.AddComponent<DirManager>();

        var window = SlotReelSetLayout.WindowSize(data, Reels);
        // The backdrop and the free-spin sea (under the bars' layer, by path) draw below the machine.
        var backdrop = SlotCabinetLayout.Backdrop(root, Consts_Calimor.MachineId).Node.AddComponent<Canvas>();
        // A nested canvas follows its parent's order unless it overrides sorting, so the next line
        // would have no effect without this. The backdrop ends up at -11.
        backdrop.OverrideSorting = true;
        backdrop.SortingOrder = SeaSortingOrder - 1;
        // The bonus tube stands beside the cabinet: the machine is fitted with room for one more column.
        float column = SlotReelSetLayout.ColumnWidth(data);
        // The tube stands only on the right, but a column is reserved on each side so that the
        // reels stay centred. The buy panel's x below must pass this same size to FitScale.
        var machine = SlotMachineSceneLayout.MachineGroup(root, window + new Vector2(2f * column, 0f));
        // The backdrop already exists on its own canvas, so the cabinet must not add a second one.
        SlotCabinetLayout.Build(machine, Consts_Calimor.MachineId, Title, window, Vector2.Zero, withBackdrop: false);
        var baseReels = SlotReelSetLayout.Build<ReelMachine_Calimor, ReelController_Calimor, Reel_Calimor, ReelSpinBehaviors>(
            machine, "ReelMachine_Base", data, Reels, isFreeSpin: false, Vector2.Zero);
        var freeReels = SlotReelSetLayout.Build<ReelMachine_Calimor, ReelController_Calimor, Reel_Calimor, ReelSpinBehaviors>(
            machine, "ReelMachine_FreeSpin", freeData, Reels, isFreeSpin: true, Vector2.Zero);
        freeReels.Node.AddComponent<Shake>();
        baseReels.Node.AddComponent<Shake>();
        // The tube's centre lies 0.6 of a column beyond the cabinet's margin: half a column for
        // the tube itself and a tenth as a gap.
        float bonusX = window.X / 2f + SlotCabinetLayout.Margin + column * 0.6f;
        CalimorBonusReelLayout.Build(freeReels.Node, freeData, bonusX);
        // Runs after the layout has added the driver. If the node or its driver is not found, the
        // field is null and no exception is raised here.
        freeReels.bonus_reel = freeReels.Node.Find(ReelMachine_Calimor.BonusReelName)?.GetComponent<BonusReel_Calimor>();
        freeReels.Node.SetActive(false);
        SlotMachineSceneLayout.BuildPayLines(machine);
        SlotMachineSceneLayout.BuildFrameTouch(machine, window);
        CalimorSymbolLayout.BuildPool(new Node("SymbolPool", root), data, PreCache);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        // The sea is built before the bars and the transition after them, so sibling order lets
        // the transition cover both bars.
        var sea = CalimorPopupLayout.FreeSpinSea().Build(hud);
        Whale(sea.Find("FreeSpin_Bg/whale")!);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI>(hud);
        CalimorPopupLayout.TransitionLayer().Build(hud);
        managers.AddComponent<SubGameStateManager_Calimor>();

        var layer = SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        // The popup layer is not inside the scaled machine group, so the cabinet's left edge is
        // scaled by hand. If half the window plus margin is 500 and the scale 0.8, x is -400 - 130
        // = -530; the 130 stays unscaled.
        float x = -(window.X / 2f + SlotCabinetLayout.Margin) * SlotMachineSceneLayout.FitScale(window + new Vector2(2f * column, 0f)) - 130f;
        // As first sibling the buy panel lies beneath the other popups of the layer, so they cover
        // it when open.
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>().Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(CalimorPopupLayout.PayTablePages).Build(layer);
        CalimorPopupLayout.FreeSpinPopup().Build(layer);
        SlotCheatKeyLayout.Build<SlotCheatKey>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        // The reel sets are assigned after AddComponent returns, so code that runs inside that
        // call cannot see them yet.
        var manager = managers.AddComponent<SlotManager_Calimor>();
        manager.reel_machine_base = baseReels;
        manager.reel_machine_freeSpin = freeReels;
        return root;
    }

    /// <summary>The whale: one pass across the sea per "idle".</summary>
    public static void Whale(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var data = new SkeletonData(CalimorArt.Whale) { Texture = Sprites.Get(CalimorArt.Whale).Texture };
        data.AddBone("root");
        data.AddBone("body", "root");
        data.AddSlot("art", "body", SkeletonShape.Box(520f, 260f, Color.White) with { Textured = true });
        // Linear keys give a steady 550 units per second from -1100 to 1100, with a slight lift of
        // 20 at the middle.
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_IDLE, 4f)
            .Translate("body", new SkeletonKey(0f, -1100f, 0f, Ease.Linear), new SkeletonKey(2f, 0f, 20f, Ease.Linear), new SkeletonKey(4f, 1100f, 0f, Ease.Linear));
        var skeleton = node.AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = data;
        skeleton.StartingAnimation = Consts_Calimor.MOTION_BUBBLE_IDLE;
        // Without looping, the whale stays at the far right after its pass until the animation is
        // played again.
        skeleton.StartingLoop = false;
        node.AddComponent<ViewWhale_Calimor>();
    }
}
