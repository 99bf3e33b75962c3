using Cardlume.Core.Art;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund, the machine "jessamund": six reels of five rows paying anywhere on tumbling reels (its client data
/// agrees with the stand-in server's machine file), a base and a free-spin reel set each with its round-win box and
/// its dragon, the free-spin set with the total multiplier, the dragon queen's symbols with the dragon-eye scatter
/// and the flame orbs, two bottom bars (the base game's and the free spins'), its free-spin popups, transition,
/// flying multiplier, win marks, multi-reel and vanish effects, and the engine's popups with the buy panel.
/// </summary>
public sealed class JessamundTheme : SlotTheme
{
    public override string Name => "Jessamund";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Jessamund.MachineId];

    public override int Reels => CascadeGrid.Columns;

    public override IReadOnlyList<int> SymbolIds => JessamundSymbolLayout.SymbolIds;

    /// <summary>The manager shows the reel set of the coming sub-game itself once the rules are read.</summary>
    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Jessamund.MachineId, CascadeGrid.Scatter);


    protected override void RegisterArt() => JessamundArt.Register();

    protected override void RegisterExtras(ClientRegistry registry) => JessamundTestScenes.Register(registry);

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Jessamund>();

    /// <summary>The holder with the client data read as Jessamund's (its drops refused at a velocity of 0).</summary>
    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file)
    {
        ArgumentNullException.ThrowIfNull(managers);
        var holder = managers.AddComponent<SlotClientDataManager_Jessamund>();
        holder.SetClientData(TumblingClientData.Load<SlotClientData_Jessamund>(CurrentMachineId()));
        return holder;
    }

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Jessamund>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Jessamund>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Jessamund>();

    protected override Vector2 WindowSize(SlotClientData data) => JessamundReelSetLayout.WindowSize(data);

    /// <summary>The round-win box and the total multiplier stand beside the cabinet.</summary>
    protected override Vector2 MachineRoom(SlotClientData data, Vector2 window) => window + new Vector2(2f * (JessamundReelSetLayout.BoxWidth + 20f), 0f);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        JessamundReelSetLayout.Build(parts.Machine, name, data, isFreeSpin);

    /// <summary>The multi-reel effects and the vanish effects over both reel sets.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        JessamundPopupLayout.MultiReelEffects(JessamundReelSetLayout.Column(parts.Data), parts.Window.Y).Build(parts.Machine);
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

    protected override void BuildHudFront(SlotSceneParts parts) => JessamundPopupLayout.TransitionLayer().Build(parts.Hud);

    protected override void BuildFreeSpinBigWin(Node layer)
    {
        var popup = SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin_Jessamund>().Build(layer);
        popup.Name = PopFreeSpinWin_Jessamund.PopupName;
    }

    protected override IReadOnlyList<UiNode> PayTablePages() => JessamundPopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        JessamundPopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        JessamundPopupLayout.Flights().Build(parts.Root);
    }
}
