/*
 * Builds the node tree of the slot scene for the current game id and returns its root. Build loads
 * the client data first, so a missing file throws before any node exists, then hangs the managers
 * on one node and adds the cabinet, both reel sets, the symbol pool, the HUD and the popups under
 * the same canvas. The slot manager comes last because it is handed the two finished reel sets.
 */
using System.Numerics;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// The Esparon machine scene, one for both ids: six reels of 2 to 7 rows (no buffer rows, as the server sends
/// them), a base and a free-spin reel set (the latter with its wild overlay), the bars, the engine's popups with
/// the buy panel, the theme's free-spin popup, big-win popup, transition and side figures.
/// </summary>
public static class EsparonMachine
{
    public const string SceneName = "SceneSlot_Esparon";
    public const string Title = "ESPARON";
    public const string ClientDataResource = "Esparon/clientdata.json";
    public const string ConfigResource = "Esparon/config.json";
    /// <summary>
    /// Handed to EsparonSymbolLayout.BuildPool, which triples it for the wild: 12 ids at 8 plus the
    /// wild at 24 ask for 120 symbols.
    /// </summary>
    public const int PreCache = 8;

    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option settings held in
    /// fields would silently keep their defaults.
    /// </summary>
    private static readonly JsonSerializerOptions s_fields = new() { IncludeFields = true };

    /// <summary>The theme's own settings, as the scene sets them (strips of the three kinds, free-spin speeds and times).</summary>
    public static ConfigData_Esparon LoadConfig()
    {
        // GetManifestResourceStream returns null for an unknown name instead of throwing, and the
        // name is case-sensitive, so a renamed resource ends in this exception.
        using var stream = typeof(EsparonMachine).Assembly.GetManifestResourceStream(ConfigResource)
            ?? throw new InvalidOperationException("Esparon has no settings.");
        // Deserialize gives null only for the JSON literal null, which becomes default settings;
        // malformed JSON still throws.
        return JsonSerializer.Deserialize<ConfigData_Esparon>(stream, s_fields) ?? new ConfigData_Esparon();
    }

    public static Node Build()
    {
        // Any id other than the heat one, null included, builds the gooey machine.
        string id = SlotManager_Base.game_id is Consts_Esparon.HEAT_GAMEID ? Consts_Esparon.HEAT_GAMEID : Consts_Esparon.GOOEY_GAMEID;
        var file = SlotClientDataFile.Load(id) ?? throw new InvalidOperationException("Esparon has no client data.");
        var root = Ui.Canvas("SlotMachine_" + id).Build();

        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        var data = managers.AddComponent<SlotClientDataManager_Esparon>();
        data.SetClientData(file);
        data.SetConfig(LoadConfig());
        managers.AddComponent<SlotRuleManager_Esparon>();
        managers.AddComponent<SlotResultManager_Esparon>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
        managers.AddComponent<SlotSoundManager_Esparon>().list_slot_audioClip =
            SlotSoundNames.Clips(new[] { SlotSoundManager_Esparon.Wild2x, ReelController_Esparon.WildWaiting + "3x" });
        managers.AddComponent<DirManager>();

        var window = EsparonReelSetLayout.WindowSize;
        SlotCabinetLayout.Backdrop(root, id);
        var machine = SlotMachineSceneLayout.MachineGroup(root, window);
        SlotCabinetLayout.Build(machine, id, Title, window, Vector2.Zero, withBackdrop: false);
        var baseReels = EsparonReelSetLayout.Build(machine, "ReelMachine_Base", isFreeSpin: false);
        var freeReels = EsparonReelSetLayout.Build(machine, "ReelMachine_FreeSpin", isFreeSpin: true);
        // Both sets are built in the same place under the machine, so the free-spin one starts
        // inactive.
        freeReels.Node.SetActive(false);
        SlotMachineSceneLayout.BuildPayLines(machine);
        SlotMachineSceneLayout.BuildFrameTouch(machine, window);
        EsparonSymbolLayout.BuildPool(new Node("SymbolPool", root), PreCache);

        var hud = Ui.Node("Slot_UI").Stretch().Build(root);
        SlotHudLayout.BuildTopBar<SlotTopUI>(hud);
        SlotHudLayout.BuildBottomBar<SlotBottomUI_Esparon>(hud);
        EsparonPopupLayout.TransitionLayer().Build(hud);
        managers.AddComponent<SubGameStateManager_Esparon>();

        var layer = SlotPopupLayout.Build<SlotPopupManager>(root).Node;
        // The half window and margin are scaled with the machine, while the extra 130 is not: a
        // half width plus margin of 500 at scale 0.8 gives -400 - 130 = -530.
        float x = -(window.X / 2f + SlotCabinetLayout.Margin) * SlotMachineSceneLayout.FitScale(window) - 130f;
        // Later siblings draw on top, so being first keeps the buy feature beneath the popups of
        // this layer.
        SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, machine.Rect.AnchoredPosition.Y).Build(layer).SetAsFirstSibling();
        SlotWinPopupLayout.BigWin<PopBigWin>().Build(layer);
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin_Esparon>().Do(static n => n.Name = PopFreeSpinWin_Esparon.PopupName).Build(layer);
        SlotWinPopupLayout.LimitReached<PopLimitReached>().Build(layer);
        SlotBuyPopupLayout.PayTable<PopPayTable>(EsparonPopupLayout.PayTablePages).Build(layer);
        EsparonPopupLayout.FreeSpinPopup().Build(layer);
        EsparonPopupLayout.SideFigures().Build(root);
        SlotCheatKeyLayout.Build<SlotCheatKey_Esparon>(root);
        Ui.SubCanvas("PopupManager", SlotPopupLayout.SortingOrder + 500).Stretch().With<PopupManager>().Build(root);

        // The reel sets are assigned after AddComponent returns, so nothing the manager does while
        // being added can use them.
        var manager = managers.AddComponent<SlotManager_Esparon>();
        manager.reel_machine_base = baseReels;
        manager.reel_machine_freeSpin = freeReels;
        return root;
    }
}
