using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Puts a whole machine scene together from the engine's parts, for a theme whose own classes are its slot
/// manager, result manager, sequence builder and reel (the common case; a theme that replaces more builds the
/// scene from the same pieces itself): the managers, the room and cabinet, the base reel set (and the free-spin
/// one), the pay-line layer, the reel-frame touch, the symbol pool, the bars, the popup layer with every engine
/// popup, the casino's popup manager and, in developer mode, the cheat panel. Call it inside a scene builder.
/// </summary>
public static class SlotMachineSceneLayout
{
    /// <summary>The sorting order of the pay lines: over the frame (100) and the symbols lifted over it (195 on), under those lifted over the lines (300 on).</summary>
    public const int PayLineSortingOrder = 250;

    /// <summary>Room left for the bars and the sign when the machine is fitted to the screen.</summary>
    public const float FreeHeight = SlotHudLayout.TopHeight + SlotHudLayout.BottomHeight + 24f;

    public static Node Build<TManager, TResult, TSubGame, TReel>(SlotMachineSetup setup)
        where TManager : SlotManager_Base, new()
        where TResult : SlotResultManager, new()
        where TSubGame : SubGameStateManager_Base, new()
        where TReel : Reel_Base, new()
    {
        ArgumentNullException.ThrowIfNull(setup);
        var data = setup.File.spinBaseData ?? throw new ArgumentException("The machine's client data has no base block.", nameof(setup));
        var root = Ui.Canvas("SlotMachine_" + setup.MachineId).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager>().SetClientData(setup.File);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<TResult>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(setup.File.slotSounds));
        managers.AddComponent<TSubGame>();
        managers.AddComponent<DirManager>();

        var window = SlotReelSetLayout.WindowSize(data, setup.Reels);
        SlotCabinetLayout.Backdrop(root, setup.MachineId);
        var machine = MachineGroup(root, window);
        SlotCabinetLayout.Build(machine, setup.MachineId, setup.Title, window, Vector2.Zero, withBackdrop: false);
        var baseReels = SlotReelSetLayout.Build<ReelMachine_Base, ReelController_Base, TReel, ReelSpinBehaviors>(
            machine, "ReelMachine_Base", data, setup.Reels, isFreeSpin: false, Vector2.Zero);
        ReelMachine_Base? freeReels = null;
        if (setup.FreeSpinReels)
        {
            var free = setup.File.spinFreeData ?? data;
            freeReels = SlotReelSetLayout.Build<ReelMachine_Base, ReelController_Base, TReel, ReelSpinBehaviors>(
                machine, "ReelMachine_FreeSpin", free, setup.Reels, isFreeSpin: true, Vector2.Zero);
            freeReels.Node.SetActive(false);
        }
        BuildPayLines(machine);
        BuildFrameTouch(machine, window);
        SlotSymbolLayout.BuildPool<SymbolPoolManager, Symbol>(new Node("SymbolPool", root), setup.MachineId, setup.SymbolIds, data, true, setup.PreCache);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI>(hud);

        var layer = SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        if (setup.BuyFeature)
        {
            // The docked panel draws under the celebrations and the dialog; it is the first child of the layer.
            float x = -(window.X / 2f + SlotCabinetLayout.Margin) * FitScale(window) - 130f;
            SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        }
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>().Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(setup.PayTablePages ?? (static () => Array.Empty<UiNode>())).Build(layer);
        setup.ExtraPopups?.Invoke(layer);
        SlotCheatKeyLayout.Build<SlotCheatKey>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        var manager = managers.AddComponent<TManager>();
        manager.reel_machine_base = baseReels;
        manager.reel_machine_freeSpin = freeReels;
        return root;
    }

    /// <summary>The scale that fits a cabinet around a window of that size between the bars.</summary>
    public static float FitScale(Vector2 window)
    {
        float height = window.Y + 2f * SlotCabinetLayout.Margin + SlotCabinetLayout.SignHeight;
        float room = CanvasSystem.DesignResolution.Y - FreeHeight;
        return MathF.Min(1f, room / height);
    }

    /// <summary>The group of the cabinet, the reels, the lines and the touch area, fitted and centred between the bars.</summary>
    public static Node MachineGroup(Node root, Vector2 window)
    {
        ArgumentNullException.ThrowIfNull(root);
        var machine = new Node("machine", root);
        float scale = FitScale(window);
        machine.LocalScale = new Vector3(scale, scale, 1f);
        float middle = (SlotHudLayout.BottomHeight - SlotHudLayout.TopHeight) / 2f;
        machine.Rect.AnchoredPosition = new Vector2(0f, middle - SlotCabinetLayout.SignHeight * scale / 2f + 12f);
        return machine;
    }

    /// <summary>The pay-line layer "SlotPayLine" with its "line" and "box" layers.</summary>
    public static SlotPayLineManager BuildPayLines(Node machine)
    {
        var layer = Ui.SubCanvas("SlotPayLine", PayLineSortingOrder).Children(
            Ui.Node("line").NoRaycast(),
            Ui.Node("box").NoRaycast())
            .Build(machine);
        return layer.AddComponent<SlotPayLineManager>();
    }

    /// <summary>The reel-frame touch: an invisible area "TouchScreen" over the window.</summary>
    public static SlotFrameTouch BuildFrameTouch(Node machine, Vector2 window)
    {
        var frame = Ui.Node("Frame").Children(
            Ui.Image("TouchScreen").Size(window.X, window.Y).Pos(0f, 0f).Color(0f, 0f, 0f, 0f))
            .Build(machine);
        return frame.AddComponent<SlotFrameTouch>();
    }
}
