using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere, the machine "ironmere": 5 reels of 3 rows on 20 lines (its client data agrees with the stand-in's math
/// file), the forge's symbols with the labelled cash coins, a base and a free-spin board on the same place (the free
/// spins' board has a left reel, one big centre reel over the three middle columns and a right reel), the cash respin board over them, the engine's popups with the buy
/// panel, its free-spin popup and its transition. Its manager shows the board of the coming sub-game itself once the
/// rules are read.
/// </summary>
public sealed class IronmereTheme : SlotTheme
{
    public override string Name => "Ironmere";

    public override IReadOnlyList<string> MachineIds { get; } = [Consts_Ironmere.MachineId];

    public override int Reels => 5;

    /// <summary>Both reel sets stand shown when the rules arrive, so that every reel lays itself out; the manager then hides one.</summary>
    public override bool HideFreeSpinReelsAtStart => false;

    /// <summary>The machine's lobby tile shows its own symbol in the floating emblem.</summary>

    public override string? EmblemSprite(string machineId) => ArtNames.Slot(Consts_Ironmere.MachineId, 10);


    protected override void RegisterArt() => IronmereArt.Register();

    protected override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_Ironmere>();

    protected override SlotSpinStateManager AddSpinStateManager(Node managers) => managers.AddComponent<SlotSpinStateManager_Ironmere>();

    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<SlotClientDataManager_Ironmere>(managers, file);

    protected override SlotRuleManager AddRuleManager(Node managers) => managers.AddComponent<SlotRuleManager_Ironmere>();

    protected override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_Ironmere>();

    protected override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_Ironmere>();

    protected override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        IronmereReelLayout.Build(parts.Machine, name, data, Reels, isFreeSpin);

    private float _buyX;
    private float _buyY;
    private float _machineX;
    private float _scale = 1f;
    private Node? _counters;

    /// <summary>
    /// The two cash respin boards over the reels, under the machine group (the manager hides them until a respin), and
    /// the jackpot counters in the column left of the cabinet, under the buy panel (their column is the buy panel's,
    /// given when the panel is built); the machine stands clear of the casino's bars column at the right, fitted between
    /// the buy panel and the bars.
    /// </summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        new Node("RollingRespin", parts.Machine).AddComponent<RollingRespin_Ironmere>();
        new Node("RollingRespinFree", parts.Machine).AddComponent<RollingRespinFree_Ironmere>();
        CabinetBesideBars.Fit(parts);
        _buyX = CabinetBesideBars.BuyX(parts);
        _scale = parts.Machine.LocalScale.X;
        _machineX = parts.Machine.Rect.AnchoredPosition.X;
        float left = -(parts.Window.X / 2f + SlotCabinetLayout.Margin) * _scale;
        _counters = IronmereJackpotLayout.Build(parts.Machine, IronmereJackpotLayout.Place(left, parts.Machine.Rect.AnchoredPosition.Y, _scale)).Find("Jackpot");
        _buyY = IronmereJackpotLayout.BuyY(_scale);
    }

    protected override void BuildSymbolPool(SlotSceneParts parts, Node node) => IronmereSymbolLayout.BuildPool(node, parts.Data, PreCache);

    protected override void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var bar = SlotHudLayout.BuildBottomBar<SlotBottomUI_Ironmere, BetProgress, SpinButtonController_Ironmere>(parts.Hud);
        IronmereHudLayout.RespinButton().Build(bar.Node.Find("SpinStateBtns"));
        IronmereHudLayout.CashWinGlow().Build(bar.Node);
    }

    /// <summary>
    /// The buy panel docks beside the fitted cabinet's left, over the jackpot counters, higher than the cabinet's
    /// middle; the counters take its column (in the machine group's units, from the group's centre).
    /// </summary>
    protected override UiNode BuyFeaturePanel(float x, float y)
    {
        if (_counters is not null)
        {
            _counters.Rect.AnchoredPosition = new System.Numerics.Vector2((_buyX - _machineX) / _scale, _counters.Rect.AnchoredPosition.Y);
        }
        return SlotBuyPopupLayout.BuyFeature<PopBuyFeature_Ironmere>(_buyX, MathF.Max(y, _buyY));
    }

    protected override void BuildHudFront(SlotSceneParts parts) => IronmerePopupLayout.TransitionLayer().Build(parts.Hud);

    protected override IReadOnlyList<UiNode> PayTablePages() => IronmerePopupLayout.PayTablePages();

    protected override void BuildPopups(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var popup = IronmerePopupLayout.FreeSpinPopup().Build(parts.PopupLayer);
        IronmerePopupLayout.JackpotFaces().Build(popup);
    }

}
