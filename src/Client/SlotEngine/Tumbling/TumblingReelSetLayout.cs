using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The parts every tumbling machine's reel set is built from: the reel area with its strips and reels (centred, so
/// a row's centre is k x symbol height - half the area + half a symbol), the frame of dividers and bezel over it,
/// and the round-win box's scrolled list and row template. A theme gives its colours, sprites and components.
/// </summary>
public static class TumblingReelSetLayout
{
    public const float Gap = 6f;
    public const float BoxWidth = 250f;

    /// <summary>How the theme dresses its reel set.</summary>
    /// <param name="Strip">The reel strips' tint in the base game and in free spins.</param>
    /// <param name="FreeBezel">The bezel's tint in free spins (the base game's is plain).</param>
    public sealed record Look(Color Strip, Color FreeStrip, Color FreeBezel);

    public static float Column(SlotClientData data) => data.symbolWidth + Gap;

    public static Vector2 WindowSize(SlotClientData data, int reels, int rows, float symbolHeight) => new(reels * Column(data), rows * symbolHeight);

    /// <summary>The x of a side panel's centre beside a cabinet of <paramref name="window"/>.</summary>
    public static float SideX(Vector2 window) => window.X / 2f + SlotCabinetLayout.Margin + BoxWidth / 2f + 14f;

    /// <summary>
    /// The machine node "<paramref name="name"/>" with its window: a strip and a reel (with the theme's reel, spin
    /// behaviours and controller) per column, and the frame over them; the caller adds its boxes and machine component.
    /// </summary>
    public static Node Build<TReel, TBehaviors, TController>(Node parent, string name, SlotClientData data, Vector2 size, int reels, bool isFreeSpin, Look look)
        where TReel : Reel_Base, new()
        where TBehaviors : Component, new()
        where TController : Component, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(look);
        float column = Column(data);
        var machine = new Node(name, parent);
        machine.Rect.SizeDelta = size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand);
        var window = new Node("window", machine);
        window.Rect.SizeDelta = size;
        for (int i = 0; i < reels; i++)
        {
            var strip = new Node("strip_" + Number(i), window).AddComponent<Image>();
            strip.SpriteName = SlotMachineArt.Reel;
            strip.RaycastTarget = false;
            strip.Color = isFreeSpin ? look.FreeStrip : look.Strip;
            strip.Node.Rect.SizeDelta = new Vector2(column - 2f, size.Y);
            strip.Node.LocalPosition = new Vector3(SlotReelSetLayout.ColumnX(i, reels, column), 0f, 0f);
        }
        for (int i = 0; i < reels; i++)
        {
            var reel = new Node("Reel", window);
            reel.LocalPosition = new Vector3(SlotReelSetLayout.ColumnX(i, reels, column), 0f, 0f);
            reel.AddComponent<TReel>().isFreeSpinReel = isFreeSpin;
            reel.AddComponent<TBehaviors>();
            reel.AddComponent<TController>();
        }
        BuildFrame(machine, size, column, reels, isFreeSpin ? look.FreeBezel : null);
        return machine;
    }

    /// <summary>The frame over the reels, drawn above them: a divider between columns and the bezel round the window.</summary>
    public static Node BuildFrame(Node machine, Vector2 size, float column, int reels, Color? bezelTint)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var frame = new Node("Frame", machine);
        var canvas = frame.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.FrameSortingOrder;
        for (int i = 1; i < reels; i++)
        {
            var divider = SlotReelSetLayout.Picture("divider_" + Number(i), frame, SlotMachineArt.Divider, new Vector2(Gap, size.Y));
            divider.Node.LocalPosition = new Vector3((i - reels / 2f) * column, 0f, 0f);
        }
        var bezel = SlotReelSetLayout.Picture("bezel", frame, SlotMachineArt.Bezel, size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand));
        bezel.Type = ImageType.Sliced;
        if (bezelTint is { } tint)
        {
            bezel.Color = tint;
        }
        return frame;
    }

    /// <summary>The round-win box's list "<paramref name="name"/>": a masked vertical view whose "Content" grows from its foot.</summary>
    public static UiNode ScrollList(string name, float height, float y) =>
        Ui.Node(name).Pos(0f, y).Size(BoxWidth - 20f, height).With<RectMask>().Child(
                Ui.Node("Content").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 0f).Size(BoxWidth - 20f, 0f))
            .Do(static node =>
            {
                var scroll = node.AddComponent<ScrollRect>();
                scroll.Content = node.Find("Content");
                scroll.Viewport = node;
                scroll.Horizontal = false;
                scroll.Vertical = false;
            });

    /// <summary>
    /// The row template "item": the theme's panels, the symbol's picture, the count and the amount, its item
    /// component knowing the picture of every symbol up to <paramref name="lastSymbol"/>.
    /// </summary>
    public static UiNode Row<TItem>(UiNode[] panels, Color text, string machineId, int lastSymbol)
        where TItem : TumblingRoundWinItem, new()
    {
        ArgumentNullException.ThrowIfNull(panels);
        var children = new List<UiNode>(panels)
        {
            Ui.Image("ImgSymbol").Pos(-90f, 0f).Size(30f, 30f).NoRaycast(),
            Ui.Text("text_Multi", "", 20f).Pos(-44f, 0f).Size(50f, 30f)
                .Configure<Text>(t => { t.FontStyle = FontStyle.Bold; t.Color = text; }),
            SlotThemePopupLayout.Gold(Ui.Text("text_WinNum", "", 22f, TextAnchor.MiddleRight)).Pos(44f, 0f).Size(130f, 30f),
        };
        // Anchored at the list's foot like its pivot: a row keeps the height it was placed at while the list grows
        // above it (anchored at the centre, every row already shown would rise half a row per row added).
        return Ui.Node("item").Size(BoxWidth - 24f, 34f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Children([.. children])
            .Do(row =>
            {
                var item = row.AddComponent<TItem>();
                for (int id = 0; id <= lastSymbol; id++)
                {
                    item.list_image_symbol.Add(ArtNames.Slot(machineId, id));
                }
            });
    }

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
