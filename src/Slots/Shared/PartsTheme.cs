using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A theme whose slot manager, client data holder, rule and result managers and spin-sequence builder are added by
/// their types (<see cref="SlotRuleManager"/> itself where the theme has no rule manager of its own), and whose
/// plain parts come from its <see cref="SlotThemeParts"/>. The theme still gives its reel sets and whatever else it
/// does its own way.
/// </summary>
public abstract class PartsTheme<TManager, TClientData, TRule, TResult, TSubGame> : SlotTheme
    where TManager : SlotManager_Base, new()
    where TClientData : SlotClientDataManager, new()
    where TRule : SlotRuleManager, new()
    where TResult : SlotResultManager, new()
    where TSubGame : SubGameStateManager_Base, new()
{
    private readonly SlotThemeParts _parts;

    protected PartsTheme(SlotThemeParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        MachineIds = [parts.MachineId];
    }

    public override string Name => _parts.Name;

    public override IReadOnlyList<string> MachineIds { get; }

    public override int Reels => _parts.Reels;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>
    public override string? EmblemSprite(string machineId) => ArtNames.Slot(_parts.MachineId, _parts.EmblemSymbol);

    protected override void RegisterArt() => _parts.RegisterArt();

    protected override SlotManager_Base AddManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TManager>();
    }

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<TClientData>(managers, file);

    protected override SlotRuleManager AddRuleManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TRule>();
    }

    protected override SlotResultManager AddResultManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TResult>();
    }

    protected override SubGameStateManager_Base AddSubGame(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<TSubGame>();
    }

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (_parts.SymbolPool is { } pool)
        {
            pool(node, parts.Data, PreCache);
            return;
        }
        base.BuildSymbolPool(parts, node);
    }

    protected override void BuildHudFront(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts.TransitionLayer?.Invoke().Build(parts.Hud);
    }

    protected override IReadOnlyList<UiNode> PayTablePages() => _parts.PayTable?.Invoke() ?? base.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts.FreeSpinPopup?.Invoke().Build(parts.PopupLayer);
    }
}
