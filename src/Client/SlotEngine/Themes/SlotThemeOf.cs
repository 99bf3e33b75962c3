namespace Cardlume.SlotEngine;

/// <summary>
/// A theme whose spin state, client data holder, rule and result managers, spin-sequence builder, bottom bar and
/// buy panel are classes of its own: the engine adds each by its type. The theme still gives its slot manager and
/// its reel sets (<see cref="SlotTheme.AddManager"/>, <see cref="SlotTheme.BuildReelSet"/>).
/// </summary>
public abstract class SlotThemeOf<TSpinState, TClientData, TRule, TResult, TSubGame, TBottom, TBuy> : SlotTheme
    where TSpinState : SlotSpinStateManager, new()
    where TClientData : SlotClientDataManager, new()
    where TRule : SlotRuleManager, new()
    where TResult : SlotResultManager, new()
    where TSubGame : SubGameStateManager_Base, new()
    where TBottom : SlotBottomUI, new()
    where TBuy : PopBuyFeature, new()
{
    protected internal override SlotSpinStateManager AddSpinStateManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TSpinState>();
    }

    protected internal override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<TClientData>(managers, file);

    protected internal override SlotRuleManager AddRuleManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TRule>();
    }

    protected internal override SlotResultManager AddResultManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TResult>();
    }

    protected internal override SubGameStateManager_Base AddSubGame(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TSubGame>();
    }

    protected internal override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<TBottom>(parts.Hud);
    }

    protected internal override UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<TBuy>(x, y);
}
