using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A <see cref="PartsTheme{TManager, TClientData, TRule, TResult, TSubGame}"/> whose base and free-spin boards stand on
/// the same place (both shown at the start: the manager shows the board of the coming sub-game once the rules are
/// read) and whose spin state, bottom bar and buy panel are its own too, added by their types.
/// </summary>
public abstract class SameBoardTheme<TManager, TSpinState, TClientData, TRule, TResult, TSubGame, TBottom, TBuy>
    : PartsTheme<TManager, TClientData, TRule, TResult, TSubGame>
    where TManager : SlotManager_Base, new()
    where TSpinState : SlotSpinStateManager, new()
    where TClientData : SlotClientDataManager, new()
    where TRule : SlotRuleManager, new()
    where TResult : SlotResultManager, new()
    where TSubGame : SubGameStateManager_Base, new()
    where TBottom : SlotBottomUI, new()
    where TBuy : PopBuyFeature, new()
{
    protected SameBoardTheme(SlotThemeParts parts)
        : base(parts)
    {
    }

    public override bool HideFreeSpinReelsAtStart => false;

    protected override SlotSpinStateManager AddSpinStateManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TSpinState>();
    }

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<TBottom>(parts.Hud);
    }

    protected override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<TBuy>(x, y);
}
