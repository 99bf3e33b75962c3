using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar, the machine "lunavar": 5 reels of 3 rows paying all 243 ways (its client data agrees with the stand-in's
/// math file), the moon-festival symbols, a base and a free-spin board on the same place each with its fortune
/// counter, its two-kind buy popup, its free-spin popup and its glow transition.
/// </summary>
public sealed class LunavarTheme() : PartsTheme<
    SlotManager_Lunavar, SlotClientDataManager_Lunavar, SlotRuleManager_Lunavar, SlotResultManager_Lunavar, SubGameStateManager_Lunavar>(
    new("Lunavar", Consts_Lunavar.MachineId, Consts_Lunavar.REEL_COUNT, Consts_Lunavar.SYMBOL_SCATTER, LunavarArt.Register,
        LunavarPopupLayout.Popup, LunavarSymbolLayout.BuildPool))
{
    public override bool HideFreeSpinReelsAtStart => false;

    protected override void RegisterExtras(ClientRegistry registry) => LunavarTestScenes.Register(registry);

    /// <summary>In developer mode the machine plays with Lunavar's harness, which sends the second buyable kind's spins.</summary>
    protected override Func<Node, SlotTestManager>? TestHarness => static node => node.AddComponent<SlotTestManager_Lunavar>();

    protected override SlotManager_Base AddManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        // The theme's direction manager takes over from the engine's plain one (the last made is the instance).
        managers.AddComponent<DirManager_Lunavar>();
        return base.AddManager(managers);
    }

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Lunavar>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var machine = SlotReelSetLayout.Build<ReelMachine_Lunavar, ReelController_Lunavar, Reel_Lunavar, ReelSpinBehaviors_Lunavar>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);
        LunavarPopupLayout.BuildCounter(machine.Node, data);
        if (isFreeSpin)
        {
            LunavarPopupLayout.BuildDoubleUp(machine.Node, data);
        }
        LunavarBoardLayout.Build(machine.Node, data, isFreeSpin);
        return machine;
    }

    protected override void BuildBottomBar(SlotSceneParts parts) => SlotHudLayout.BuildBottomBar<SlotBottomUI_Lunavar>(parts.Hud);

    private float _buyX;

    /// <summary>The machine stands clear of the casino's bars column at the right: it is fitted between the buy panel and the bars.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => LunavarBuyPopupLayout.BuyFeature(_buyX, y);
}
