using System.Numerics;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor, the machine "calimor": 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in
/// server's machine file), a base and a free-spin reel set (the free-spin set with its bonus reel and reward box
/// beside it, the machine fitted with room for it), the sea symbols, the engine's popups with the buy panel, its
/// own free-spin popup, the transition, the free-spin sea with its whale, and its bonus-reel developer scene. In
/// free spins the machine stands aside with its bonus reel, and the bottom bar's free-spin counter with it.
/// </summary>
public sealed class CalimorTheme() : PartsTheme<SlotManager_Calimor, SlotClientDataManager_Calimor, SlotRuleManager, SlotResultManager_Calimor, SubGameStateManager_Calimor>(
    new("Calimor", Consts_Calimor.MachineId, 5, Consts_Calimor.SYMBOL_GOLDWILD, CalimorArt.Register,
        CalimorPopupLayout.Popup, CalimorSymbolLayout.BuildPool))
{
    public const int SeaSortingOrder = -10;

    protected override void RegisterExtras(ClientRegistry registry) => CalimorTestScenes.Register(registry);

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Calimor, ReelController_Calimor, Reel_Calimor>(name, data, Reels, isFreeSpin);

    /// <summary>The bonus tube stands beside the cabinet: the machine is fitted with room for one more column on each side.</summary>
    protected override Vector2 MachineRoom(SlotClientData data, Vector2 window) => window + new Vector2(2f * SlotReelSetLayout.ColumnWidth(data), 0f);

    /// <summary>The backdrop and the free-spin sea (under the bars' layer, by path) draw below the machine.</summary>
    protected override void BuildBackdrop(SlotSceneParts parts)
    {
        var backdrop = SlotCabinetLayout.Backdrop(parts.Root, parts.MachineId).Node.AddComponent<Canvas>();
        backdrop.OverrideSorting = true;
        backdrop.SortingOrder = SeaSortingOrder - 1;
    }

    /// <summary>
    /// The reel sets' shake, the free-spin set's bonus reel beside the cabinet; the machine stands clear of the
    /// casino's bars column at the right, fitted between the buy panel and the bars, and in free spins (the buy panel
    /// hidden) further left, so that the bonus reel and its reward box beside the cabinet stand clear of the bars too.
    /// </summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        var freeReels = (ReelMachine_Calimor)parts.FreeReels!;
        freeReels.Node.AddComponent<Shake>();
        parts.BaseReels.Node.AddComponent<Shake>();
        var freeData = parts.File.spinFreeData ?? parts.Data;
        float bonusX = parts.Window.X / 2f + SlotCabinetLayout.Margin + SlotReelSetLayout.ColumnWidth(parts.Data) * 0.6f;
        CalimorBonusReelLayout.Build(freeReels.Node, freeData, bonusX);
        freeReels.bonus_reel = freeReels.Node.Find(ReelMachine_Calimor.BonusReelName)?.GetComponent<BonusReel_Calimor>();
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
        CabinetBesideBars.MakeRoomWhileShown(parts, freeReels.Node, freeReels.Node.Find(ReelMachine_Calimor.BonusReelName)!, freeReels.Node.Find("reward")!);
    }

    private float _buyX;

    /// <summary>The engine's bottom bar; its free-spin counter stands with the machine it counts, aside with it in free spins.</summary>
    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        base.BuildBottomBar(parts);
        var counter = parts.Hud.Find("SlotBottomUI/info_freeSpin");
        if (counter is not null && parts.FreeReels?.Node.GetComponent<MachineAsideWhileShown>() is { } stand)
        {
            stand.Follow(counter);
        }
    }

    /// <summary>The buy panel docks beside the fitted cabinet's left.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(_buyX, y);

    protected override void BuildHudBack(SlotSceneParts parts)
    {
        var sea = CalimorPopupLayout.FreeSpinSea().Build(parts.Hud);
        Whale(sea.Find("FreeSpin_Bg/whale")!);
    }

    /// <summary>The whale: one pass across the sea per "idle".</summary>
    public static void Whale(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var data = new SkeletonData(CalimorArt.Whale) { Texture = Sprites.Get(CalimorArt.Whale).Texture };
        data.AddBone("root");
        data.AddBone("body", "root");
        data.AddSlot("art", "body", SkeletonShape.Box(520f, 260f, Color.White) with { Textured = true });
        data.AddAnimation(Consts_Calimor.MOTION_BUBBLE_IDLE, 4f)
            .Translate("body", new SkeletonKey(0f, -1100f, 0f, Ease.Linear), new SkeletonKey(2f, 0f, 20f, Ease.Linear), new SkeletonKey(4f, 1100f, 0f, Ease.Linear));
        var skeleton = node.AddComponent<SkeletonGraphic>();
        skeleton.RaycastTarget = false;
        skeleton.SkeletonData = data;
        skeleton.StartingAnimation = Consts_Calimor.MOTION_BUBBLE_IDLE;
        skeleton.StartingLoop = false;
        node.AddComponent<ViewWhale_Calimor>();
    }
}
