using Cardlume.Core.Art;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath, the machine "morvath": 5 reels of 5 rows on 40 lines (its client data agrees with the stand-in server's
/// machine file), a base and a free-spin reel set (both laid out when the machine starts, from the rules), the storm
/// symbols with the tall mega wild of reels 2 and 4, the wild back panel, the anticipation glow and the multiplier
/// lightning on the reel sets, its own readers, bottom bar, pay-line drawer, buy panel tint, free-spin popup and
/// transition.
/// </summary>
public sealed class MorvathTheme : SlotTheme
{
    public override string Name => "Morvath";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Morvath.MachineId];

    public override int Reels => 5;

    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Morvath.MachineId, Consts_Morvath.BONUS);


    protected override void RegisterArt() => MorvathArt.Register();

    protected override SlotManager_Base AddManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        var blocking = MorvathPopupLayout.BlockingLayer().Build(managers.Parent!);
        var manager = managers.AddComponent<SlotManager_Morvath>();
        manager.canvasBlockingBG = blocking.GetComponent<Canvas>();
        return manager;
    }

    protected override SlotSpinStateManager AddSpinStateManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<SlotSpinStateManager_Morvath>();
    }

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        var holder = AddClientDataManager<SlotClientDataManager_Morvath>(managers, file);
        holder.ConfigData = SceneConfig();
        return holder;
    }

    protected override SlotRuleManager AddRuleManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<SlotRuleManager_Morvath>();
    }

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Morvath>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Morvath>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return SlotReelSetLayout.Build<ReelMachine_Morvath, ReelController_Morvath, Reel_Morvath, ReelSpinBehaviors_Morvath>(
            parts.Machine, name, data, Reels, isFreeSpin, Vector2.Zero);
    }

    protected override void DressReels(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        MorvathReelLayout.Dress(parts.BaseReels, parts.Data, Reels, lightning: false);
        if (parts.FreeReels is { } free)
        {
            MorvathReelLayout.Dress(free, parts.File.spinFreeData ?? parts.Data, Reels, lightning: true);
        }
    }

    protected override SlotPayLineManager BuildPayLines(Node machine) => SlotMachineSceneLayout.BuildPayLines<SlotPayLineManager_Morvath>(machine);

    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Morvath>(x, y);

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node)
    {
        ArgumentNullException.ThrowIfNull(parts);
        MorvathSymbolLayout.BuildPool(node, parts.Data, PreCache);
    }

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<SlotBottomUI_Morvath>(parts.Hud);
    }

    protected override void BuildHudFront(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        MorvathPopupLayout.TransitionLayer().Build(parts.Hud);
    }

    protected override IReadOnlyList<UiNode> PayTablePages() => MorvathPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        MorvathPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
    }

    /// <summary>The scene's own settings of the theme: the fades, slow motions, power-up timings and the mega-wild moves.</summary>
    public static ConfigData_Morvath SceneConfig() => new()
    {
        DurationFadeOutTime1 = 0.35f,
        DurationFadeOutTime2 = 0.25f,
        DurationFadeOutTime3 = 0.35f,
        BaseSlotTimeScale = 0.35f,
        FreeSlotTimeScale = 0.35f,
        BonusSymbolTimeScale = 0.5f,
        PowerSymbolTimeScale = 0.5f,
        DelayStartPowerUp = 0.5f,
        DurationDirectionPowerUp = 0.8f,
        DurationDirectionMulti = 0.5f,
        DelayNextPowerUp = 0.6f,
        DelayNextMulti = 0.4f,
        PercentPowerDir = 50,
        RatioPowerAnimation = 1f,
        DelayChangeDimmed = 0.3f,
        DelayNoMulti = 0.6f,
        DimmedBonusColor = new Color(0.35f, 0.33f, 0.5f, 1f),
        reelMegaWildVelocity = 12f,
        reelMegaWildDuration = 0.6f,
        reelMegaWildDelayTime = 0.25f,
        reelLastUpOffset = 16f,
        lastTweenType = [Ease.OutQuad, Ease.OutBack],
        reelLastUpDuration = [0.08f, 0.16f],
    };
}
