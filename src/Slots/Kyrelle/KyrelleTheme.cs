using System.Numerics;
using System.Text.Json;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle, the machine "kyrelle": 6 reels of 3 rows on 50 lines (its client data agrees with the stand-in server's
/// machine file), whose five-symbol lines win one of four jackpot tiers with the coin on the sixth reel; a base and a
/// free-spin reel set, each with its jackpot counters, both laid out from the first rules; its own slot manager, spin
/// keeper, rules, bottom bar and buy panel classes; the engine's popups with the theme's popup of four contents, the
/// free-spin transition, the start-up's blocking layer and, in developer mode, the pay-line effect test.
/// </summary>
public sealed class KyrelleTheme() : PartsTheme<
    SlotManager_Kyrelle, SlotClientDataManager_Kyrelle, SlotRuleManager_Kyrelle, SlotResultManager_Kyrelle, SubGameStateManager_Kyrelle>(
    new("Kyrelle", Consts_Kyrelle.MachineId, KyrelleReelLayout.Reels, Consts_Kyrelle.JackpotId, KyrelleArt.Register,
        SymbolPool: KyrelleSymbolLayout.BuildPool, FreeSpinPopup: KyrellePopupLayout.FreeSpinPopup, PayTable: KyrellePopupLayout.PayTablePages))
{
    public const string ConfigResource = "Kyrelle/config.json";

    private static readonly JsonSerializerOptions s_fields = new() { IncludeFields = true };

    /// <summary>Both reel sets stand shown when the rules arrive, so that every reel lays itself out; the manager then hides one.</summary>
    public override bool HideFreeSpinReelsAtStart => false;

    public override IReadOnlyList<int> SymbolIds => KyrelleSymbolLayout.SymbolIds;

    /// <summary>The theme's own settings as the machine's content gives them.</summary>
    public static ConfigData_Kyrelle LoadConfig()
    {
        using var stream = typeof(KyrelleTheme).Assembly.GetManifestResourceStream(ConfigResource)
            ?? throw new InvalidOperationException("Kyrelle has no settings.");
        return JsonSerializer.Deserialize<ConfigData_Kyrelle>(stream, s_fields) ?? new ConfigData_Kyrelle();
    }

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Kyrelle>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Kyrelle>(managers, file);
        var config = LoadConfig();
        var (square, comet) = KyrellePopupLayout.EffectTemplates(managers, file.spinBaseData ?? new SlotClientData());
        config.Res_Fx_S11_Square_Antcipation = square;
        config.Res_Fx_S11_Payline = comet;
        holder.ConfigData = config;
        return holder;
    }

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        KyrelleReelLayout.Build(parts.Machine, name, data, isFreeSpin);

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Kyrelle>(parts.Hud);

    protected override void BuildHudFront(SlotSceneParts parts)
    {
        KyrellePopupLayout.TransitionLayer().Build(parts.Hud);
        KyrellePopupLayout.BlockingLayer().Build(parts.Hud);
    }

    private float _buyX;

    /// <summary>The six reels' cabinet is wider than the room between the buy panel and the casino's bars: the machine is fitted between them.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left, whole on the screen.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Kyrelle>(_buyX, y);

    /// <summary>The engine's cheat panel and, beside it, the pay-line effect test with its button (developer mode only).</summary>
    protected override void BuildCheatKey(Node root)
    {
        base.BuildCheatKey(root);
        if (!SlotDeveloperMode.IsOn || root.Find("machine") is not { } machine)
        {
            return;
        }
        var node = new Node(PayLineEffectTest.NodeName, machine);
        var test = node.AddComponent<PayLineEffectTest>();
        test.listPayline.AddRange([0, 1, 2, 3, 4, 5, 6, 7]);
        test.isQueue = true;
        node.SetActive(false);
        var layer = Ui.SubCanvas("PayLineEffectTestButton", 2000).Stretch().NoRaycast().Child(
            Ui.Button("btn_lineFx", ArtNames.Button("dark"), "LINE FX", 18f).Anchor(0f, 1f).Pivot(0f, 1f)
                .Pos(12f, -(SlotHudLayout.TopHeight + 12f)).Size(120f, 40f)).Build(root);
        layer.Find("btn_lineFx")!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            node.SetActive(false);
            node.SetActive(true);
        });
    }
}
