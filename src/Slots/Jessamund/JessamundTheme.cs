using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund, the machine "jessamund": six reels of five rows paying anywhere on tumbling reels (its client data
/// agrees with the stand-in server's machine file), a base and a free-spin reel set each with its round-win box and
/// its dragon, the free-spin set with the total multiplier, the dragon queen's symbols with the dragon-eye scatter
/// and the flame orbs, two bottom bars (the base game's and the free spins'), its free-spin popups, transition,
/// flying multiplier, win marks, multi-reel and vanish effects, and the engine's popups with the buy panel.
/// </summary>
public sealed class JessamundTheme() : TumblingTheme<
    SlotManager_Jessamund, SlotClientDataManager_Jessamund, SlotClientData_Jessamund, SlotRuleManager_Jessamund, SlotResultManager_Jessamund, SubGameStateManager_Jessamund>(
    "Jessamund", Consts_Jessamund.MachineId, JessamundArt.Register, JessamundPopupLayout.PayTablePages, JessamundPopupLayout.TransitionLayer)
{
    public override IReadOnlyList<int> SymbolIds => JessamundSymbolLayout.SymbolIds;

    /// <summary>The manager shows the reel set of the coming sub-game itself once the rules are read.</summary>
    public override bool HideFreeSpinReelsAtStart => false;

    protected override void RegisterExtras(ClientRegistry registry) => JessamundTestScenes.Register(registry);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        JessamundReelSetLayout.Build(parts.Machine, name, data, isFreeSpin);

    /// <summary>The machine group in its place, then the multi-reel effects and the vanish effects over both reel sets.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        base.DressReels(parts);
        JessamundPopupLayout.MultiReelEffects(CascadeReelSet.Column(parts.Data), parts.Window.Y).Build(parts.Machine);
        JessamundPopupLayout.SymbolEffects().Build(parts.Machine);
    }

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => JessamundSymbolLayout.BuildPool(node, parts.Data);

    /// <summary>The base game's bar and, over it while free spins run, the free spins' bar.</summary>
    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var main = SlotHudLayout.BuildBottomBar<SlotBottomUI_Jessamund>(parts.Hud);
        var free = SlotHudLayout.BuildBottomBar<SlotBottomUI_Jessamund>(parts.Hud);
        free.isFreeBar = true;
        free.Node.Name = "SlotBottomUI_FreeSpin";
        free.Hide();
        main.Show();
    }

    protected override void BuildFreeSpinBigWin(Node layer)
    {
        var popup = SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin_Jessamund>().Build(layer);
        popup.Name = PopFreeSpinWin_Jessamund.PopupName;
    }

    protected override void BuildPopups(SlotSceneParts parts)
    {
        JessamundPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        JessamundPopupLayout.Flights().Build(parts.Root);
    }
}
