using Cardlume.Core.Art;
using System.Numerics;
using System.Text.Json;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon, one scene and one client data for its two machines "esparon_gooey" and "esparon_heat": six reels of 2
/// to 7 rows (no buffer rows, as the server sends them), a base and a free-spin reel set (the latter with its wild
/// overlay), its own rule manager, sounds, bottom bar and cheat panel, the engine's popups with the buy panel,
/// the theme's free-spin popup, free-spin big-win popup, transition and side figures, and its developer scenes.
/// </summary>
public sealed class EsparonTheme : SlotTheme
{
    public const string ConfigResource = "Esparon/config.json";

    private static readonly JsonSerializerOptions s_fields = new() { IncludeFields = true };

    public override string Name => "Esparon";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Esparon.GOOEY_GAMEID, Consts_Esparon.HEAT_GAMEID];

    public override int Reels => EsparonReelSetLayout.Reels;

    public override int PreCache => 8;

    /// <summary>The theme's own settings, as the scene sets them (strips of the three kinds, free-spin speeds and times).</summary>
    public static ConfigData_Esparon LoadConfig()
    {
        using var stream = typeof(EsparonTheme).Assembly.GetManifestResourceStream(ConfigResource)
            ?? throw new InvalidOperationException("Esparon has no settings.");
        return JsonSerializer.Deserialize<ConfigData_Esparon>(stream, s_fields) ?? new ConfigData_Esparon();
    }

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(EsparonSymbolLayout.Theme, Consts_Esparon.SYMBOL_WILD);


    protected override void RegisterArt() => EsparonArt.Register();

    protected override void RegisterExtras(ClientRegistry registry) => EsparonTestScenes.Register(registry);

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Esparon>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Esparon>(managers, file);
        holder.SetConfig(LoadConfig());
        return holder;
    }

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Esparon>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Esparon>();

    protected override void AddSoundManagers(Node managers, SlotClientDataFile file)
    {
        base.AddSoundManagers(managers, file);
        managers.AddComponent<SlotSoundManager_Esparon>().list_slot_audioClip =
            SlotSoundNames.Clips(new[] { SlotSoundManager_Esparon.Wild2x, ReelController_Esparon.WildWaiting + "3x" });
    }

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Esparon>();

    protected override Vector2 WindowSize(SlotClientData data) => EsparonReelSetLayout.WindowSize;

    private float _buyX;

    /// <summary>The cabinet of six reels is wider than the room between the buy panel and the casino's bars: the machine is fitted between them.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(_buyX, y);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        EsparonReelSetLayout.Build(parts.Machine, name, isFreeSpin);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => EsparonSymbolLayout.BuildPool(node, PreCache);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Esparon>(parts.Hud);

    protected override void BuildHudFront(SlotSceneParts parts) => EsparonPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override void BuildFreeSpinBigWin(Node layer) =>
        SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin_Esparon>().Do(static n => n.Name = PopFreeSpinWin_Esparon.PopupName).Build(layer);

    protected override IReadOnlyList<UiNode> PayTablePages() => EsparonPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        EsparonPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        EsparonPopupLayout.SideFigures().Build(parts.Root);
    }

    protected override void BuildCheatKey(Node root) => SlotCheatKeyLayout.Build<SlotCheatKey_Esparon>(root);
}
