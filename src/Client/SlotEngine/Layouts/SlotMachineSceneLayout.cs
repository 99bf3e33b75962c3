using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Puts a whole machine scene together from a theme's definition: the managers, the room and cabinet, the base
/// reel set (and the free-spin one), the pay-line layer, the reel-frame touch, the symbol pool, the bars, the
/// popup layer with every engine popup, the casino's popup manager and, in developer mode, the cheat panel. At
/// each of those steps the theme's hook gives its own part (<see cref="SlotTheme"/>). Call it inside a scene
/// builder.
/// </summary>
public static class SlotMachineSceneLayout
{
    /// <summary>The sorting order of the pay lines: over the frame (100) and the symbols lifted over it (195 on), under those lifted over the lines (300 on).</summary>
    public const int PayLineSortingOrder = 250;

    /// <summary>Room left for the bars and the sign when the machine is fitted to the screen.</summary>
    public const float FreeHeight = SlotHudLayout.TopHeight + SlotHudLayout.BottomHeight + 24f;

    /// <summary>The scene of the theme's machine being played (its first machine id when another is set).</summary>
    public static Node Build(SlotTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        string id = theme.CurrentMachineId();
        var file = SlotClientDataFile.Load(id) ?? throw new InvalidOperationException($"The slot machine \"{id}\" has no client data.");
        var data = file.spinBaseData ?? throw new InvalidOperationException($"The client data of \"{id}\" has no base block.");
        var root = Ui.Canvas("SlotMachine_" + id).Build();
        var parts = new SlotSceneParts { MachineId = id, File = file, Data = data, Root = root, Managers = new Node("managers", root) };

        var managers = parts.Managers;
        theme.AddSpinStateManager(managers);
        theme.AddClientDataManager(managers, file);
        theme.AddRuleManager(managers);
        theme.AddResultManager(managers);
        theme.AddSoundManagers(managers, file);
        managers.AddComponent<DirManager>();

        parts.Window = theme.WindowSize(data);
        parts.Room = theme.MachineRoom(data, parts.Window);
        theme.BuildBackdrop(parts);
        parts.Machine = MachineGroup(root, parts.Room);
        SlotCabinetLayout.Build(parts.Machine, id, theme.Title, parts.Window, Vector2.Zero, withBackdrop: false);
        parts.BaseReels = theme.BuildReelSet(parts, "ReelMachine_Base", data, isFreeSpin: false);
        if (theme.FreeSpinReels)
        {
            parts.FreeReels = theme.BuildReelSet(parts, "ReelMachine_FreeSpin", file.spinFreeData ?? data, isFreeSpin: true);
        }
        theme.DressReels(parts);
        if (theme.HideFreeSpinReelsAtStart)
        {
            parts.FreeReels?.Node.SetActive(false);
        }
        theme.BuildPayLines(parts.Machine);
        BuildFrameTouch(parts.Machine, parts.Window);
        theme.BuildSymbolPool(parts, new Node("SymbolPool", root));

        parts.Hud = Ui.Node("Slot_UI").Stretch().Build(root);
        theme.BuildHudBack(parts);
        SlotHudLayout.BuildTopBar<SlotTopUI>(parts.Hud);
        theme.BuildBottomBar(parts);
        theme.BuildHudFront(parts);
        theme.AddSubGame(managers);

        // A popup root of its own is a second root of the scene, which the casino layer dresses with its dialog.
        parts.PopupLayer = theme.PopupsOnOwnRoot ? SlotCasinoPopLayout.BuildPopRoot<SlotPopupManager>().Node : SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        var layer = parts.PopupLayer;
        if (theme.BuyFeature)
        {
            // The docked panel draws under the celebrations and the dialog; it is the first child of the layer.
            float x = -(parts.Window.X / 2f + SlotCabinetLayout.Margin) * FitScale(parts.Room) - 130f;
            theme.BuyFeaturePanel(x, parts.Machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        }
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        theme.BuildFreeSpinBigWin(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(theme.PayTablePages).Build(layer);
        theme.BuildPopups(parts);
        theme.BuildCheatKey(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        var manager = theme.AddManager(managers);
        manager.reel_machine_base = parts.BaseReels;
        manager.reel_machine_freeSpin = parts.FreeReels;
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
    public static SlotPayLineManager BuildPayLines(Node machine) => BuildPayLines<SlotPayLineManager>(machine);

    /// <summary>The pay-line layer "SlotPayLine" with its "line" and "box" layers, drawn by a <typeparamref name="TManager"/>.</summary>
    public static TManager BuildPayLines<TManager>(Node machine)
        where TManager : SlotPayLineManager, new()
    {
        var layer = Ui.SubCanvas("SlotPayLine", PayLineSortingOrder).Children(
            Ui.Node("line").NoRaycast(),
            Ui.Node("box").NoRaycast())
            .Build(machine);
        return layer.AddComponent<TManager>();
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
