using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A machine that pays anywhere on tumbling reels (six reels of five rows): the engine adds its slot manager, client
/// data holder, rule and result managers and spin sequences by their types; its client data is read as
/// <typeparamref name="TData"/> (drops at a velocity of 0 refused); the reel window is the cascade grid's; the
/// round-win box stands beside the cabinet; the lobby tile shows the machine's scatter. The theme still gives its
/// name, its art, its pay table, its transition, its reel sets and its popups.
/// </summary>
public abstract class TumblingTheme<TManager, THolder, TData, TRule, TResult, TSubGame> : PartsTheme<TManager, THolder, TRule, TResult, TSubGame>
    where TManager : SlotManager_Base, new()
    where THolder : SlotClientDataManager, new()
    where TData : TumblingClientData
    where TRule : SlotRuleManager, new()
    where TResult : SlotResultManager, new()
    where TSubGame : SubGameStateManager_Base, new()
{
    /// <summary>The machine <paramref name="name"/> of id <paramref name="machineId"/> on the cascade grid, its lobby tile showing its scatter.</summary>
    protected TumblingTheme(string name, string machineId, Action registerArt, Func<IReadOnlyList<UiNode>> payTable, Func<UiNode> transitionLayer)
        : base(new(name, machineId, CascadeGrid.Columns, CascadeGrid.Scatter, registerArt, PayTable: payTable, TransitionLayer: transitionLayer))
    {
    }

    /// <summary>The holder with the client data read as the machine's own (its drops refused at a velocity of 0).</summary>
    protected override SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<THolder>(managers, TumblingClientData.Load<TData>(CurrentMachineId()));

    protected override Vector2 WindowSize(SlotClientData data) =>
        TumblingReelSetLayout.WindowSize(data, Reels, CascadeGrid.Rows, CascadeGrid.SymbolHeight);

    /// <summary>The round-win box (and any panel on the other side) stands beside the cabinet.</summary>
    protected override Vector2 MachineRoom(SlotClientData data, Vector2 window) =>
        window + new Vector2(2f * (TumblingReelSetLayout.BoxWidth + 20f), 0f);

    /// <summary>The column the casino's mission bar, its toast and the rewards bar take at the screen's right edge (260 wide, 8 in from the edge), with a gap before it.</summary>
    public const float BarsColumn = 8f + 260f + 8f;

    private float _shift;

    /// <summary>
    /// How far left of the screen's centre the machine group stands: far enough that the round-win box beside the
    /// cabinet's right keeps clear of the casino's bars column, whose rewards panel and mission toast would otherwise lie over the box.
    /// </summary>
    public static float ShiftLeft(Vector2 window, Vector2 room)
    {
        float scale = SlotMachineSceneLayout.FitScale(room);
        float boxRight = (TumblingReelSetLayout.SideX(window) + TumblingReelSetLayout.BoxWidth / 2f) * scale;
        return MathF.Max(0f, boxRight - (CanvasSystem.DesignResolution.X / 2f - BarsColumn));
    }

    /// <summary>The machine group moves left by <see cref="ShiftLeft"/>; a theme's own touches follow in its override.</summary>
    protected override void DressReels(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _shift = ShiftLeft(parts.Window, parts.Room);
        parts.Machine.Rect.AnchoredPosition -= new Vector2(_shift, 0f);
        CabinetBesideBars.CentreRoom(parts);
    }

    /// <summary>The buy panel keeps its place beside the cabinet's left, moved with the machine group.</summary>
    protected override UiNode BuyFeaturePanel(float x, float y) => base.BuyFeaturePanel(x - _shift, y);
}
