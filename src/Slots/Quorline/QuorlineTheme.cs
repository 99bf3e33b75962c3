using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline, the machine "quorline": 5 reels of 4 rows on 40 lines (its client data agrees with the stand-in's math
/// file), the starlit observatory symbols, a base and a free-spin board on the same place with the sticky wilds'
/// layer over them, the engine's popups with the buy panel, its free-spin popup and its aurora transition. Its
/// manager shows the board of the coming sub-game itself once the rules are read.
/// </summary>
public sealed class QuorlineTheme() : SameBoardTheme<
    SlotManager_Quorline, SlotSpinStateManager_Quorline, SlotClientDataManager_Quorline, SlotRuleManager_Quorline, SlotResultManager_Quorline, SubGameStateManager_Quorline, SlotBottomUI_Quorline, PopBuyFeature_Quorline>(
    new("Quorline", Consts_Quorline.MachineId, 5, Consts_Quorline.SCATER, QuorlineArt.Register,
        QuorlinePopupLayout.Popup, QuorlineSymbolLayout.BuildPool))
{
    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        SlotReelSetLayout.Build<ReelMachine_Quorline, ReelController_Quorline, Reel_Quorline, ReelSpinBehaviors_Quorline>(
            parts.Machine, name, data, Reels, isFreeSpin, System.Numerics.Vector2.Zero);

    /// <summary>The sticky wilds stand over both boards, under the machine group.</summary>
    protected override void DressReels(SlotSceneParts parts) => QuorlineSymbolLayout.BuildWildLayer(parts.Machine, parts.File.spinFreeData ?? parts.Data);

    /// <summary>The developer cheat panel with its badge input.</summary>
    protected override void BuildCheatKey(Node root) => SlotCheatKey_Quorline.Build(root);
}
