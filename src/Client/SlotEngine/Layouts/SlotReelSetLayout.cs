using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds one reel set: the reel window (whose local origin is the centre of the top visible row, so a reel
/// at rest sits at local y 0) with an ivory strip behind each reel, the reels with the theme's components,
/// the frame over the symbols (cylinder shading, gold dividers, the bezel with chasing bulbs) and the
/// anticipation glows under "reelFx". Drawing order: symbols under the frame sort below
/// <see cref="FrameSortingOrder"/>, the glows at <see cref="ReelFxSortingOrder"/>, symbols lifted over the
/// frame from the client data's over-frame depth.
/// </summary>
public static class SlotReelSetLayout
{
    public const int FrameSortingOrder = 100;
    public const int ReelFxSortingOrder = 150;

    /// <summary>Space between two reels.</summary>
    public const float ReelGap = 14f;

    /// <summary>Width of the bezel band around the window.</summary>
    public const float BezelBand = 34f;

    public const float BulbSpacing = 52f;

    /// <summary>The size of the window of <paramref name="reels"/> reels.</summary>
    public static Vector2 WindowSize(SlotClientData data, int reels) =>
        new(reels * ColumnWidth(data), data.visibleRow * data.itemHeight);

    public static float ColumnWidth(SlotClientData data) => data.symbolWidth + ReelGap;

    /// <summary>The reel machine <typeparamref name="TMachine"/> with <paramref name="reels"/> reels, centred on <paramref name="position"/> of its parent.</summary>
    public static TMachine Build<TMachine, TController, TReel, TBehaviors>(
        Node parent, string name, SlotClientData data, int reels, bool isFreeSpin, Vector2 position)
        where TMachine : ReelMachine_Base, new()
        where TController : ReelController_Base, new()
        where TReel : Reel_Base, new()
        where TBehaviors : ReelSpinBehaviors, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(data);
        var size = WindowSize(data, reels);
        float column = ColumnWidth(data);
        float h = data.itemHeight;

        var machine = new Node(name, parent);
        machine.Rect.SizeDelta = size + new Vector2(2f * BezelBand, 2f * BezelBand);
        machine.Rect.AnchoredPosition = position;

        var window = new Node("window", machine);
        window.Rect.SizeDelta = size;
        window.Rect.Pivot = new Vector2(0.5f, (size.Y - h / 2f) / size.Y);
        window.Rect.AnchoredPosition = new Vector2(0f, size.Y / 2f - h / 2f);

        for (int i = 0; i < reels; i++)
        {
            var strip = new Node("strip_" + Number(i), window).AddComponent<Image>();
            strip.SpriteName = SlotMachineArt.Reel;
            strip.RaycastTarget = false;
            strip.Node.Rect.SizeDelta = new Vector2(column - 4f, size.Y);
            strip.Node.LocalPosition = new Vector3(ColumnX(i, reels, column), -(size.Y / 2f - h / 2f), 0f);
        }
        for (int i = 0; i < reels; i++)
        {
            var reel = new Node("Reel", window);
            reel.LocalPosition = new Vector3(ColumnX(i, reels, column), 0f, 0f);
            reel.AddComponent<TReel>().isFreeSpinReel = isFreeSpin;
            reel.AddComponent<TBehaviors>();
            reel.AddComponent<TController>();
        }

        BuildFrame(machine, size, reels, column);
        BuildReelFx(machine, size, reels, column);
        return machine.AddComponent<TMachine>();
    }

    private static void BuildFrame(Node machine, Vector2 size, int reels, float column)
    {
        var frame = new Node("frame", machine);
        var canvas = frame.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FrameSortingOrder;
        for (int i = 0; i < reels; i++)
        {
            var shade = Picture("shade_" + Number(i), frame, SlotMachineArt.Shade, new Vector2(column, size.Y));
            shade.Node.LocalPosition = new Vector3(ColumnX(i, reels, column), 0f, 0f);
        }
        for (int i = 1; i < reels; i++)
        {
            var divider = Picture("divider_" + Number(i), frame, SlotMachineArt.Divider, new Vector2(ReelGap, size.Y));
            divider.Node.LocalPosition = new Vector3((i - reels / 2f) * column, 0f, 0f);
        }
        var bezelSize = size + new Vector2(2f * BezelBand, 2f * BezelBand);
        var bezel = Picture("bezel", frame, SlotMachineArt.Bezel, bezelSize);
        bezel.Type = ImageType.Sliced;
        BuildBulbs(frame, bezelSize - new Vector2(BezelBand * 0.9f, BezelBand * 0.9f));
    }

    /// <summary>Bulbs evenly along the middle of the bezel band.</summary>
    private static void BuildBulbs(Node frame, Vector2 ring)
    {
        var lights = new Node("lights", frame);
        int across = Math.Max(2, (int)(ring.X / BulbSpacing));
        int down = Math.Max(2, (int)(ring.Y / BulbSpacing));
        int n = 0;
        for (int i = 0; i <= across; i++)
        {
            float x = -ring.X / 2f + ring.X * i / across;
            Bulb(lights, n++, x, ring.Y / 2f);
            Bulb(lights, n++, x, -ring.Y / 2f);
        }
        for (int i = 1; i < down; i++)
        {
            float y = -ring.Y / 2f + ring.Y * i / down;
            Bulb(lights, n++, -ring.X / 2f, y);
            Bulb(lights, n++, ring.X / 2f, y);
        }
        lights.AddComponent<MarqueeLights>();
    }

    private static void Bulb(Node lights, int index, float x, float y)
    {
        var bulb = Picture("bulb_" + Number(index), lights, SlotMachineArt.Bulb, new Vector2(26f, 26f));
        bulb.Node.LocalPosition = new Vector3(x, y, 0f);
    }

    private static void BuildReelFx(Node machine, Vector2 size, int reels, float column)
    {
        var fx = new Node("reelFx", machine);
        var canvas = fx.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ReelFxSortingOrder;
        for (int i = 0; i < reels; i++)
        {
            var glow = Picture("fx_" + Number(i), fx, SlotMachineArt.ReelFx, new Vector2(column + 16f, size.Y + 20f));
            glow.Type = ImageType.Sliced;
            glow.Node.LocalPosition = new Vector3(ColumnX(i, reels, column), 0f, 0f);
        }
    }

    /// <summary>A picture that takes no presses: the sprite at the size given, under the parent.</summary>
    public static Image Picture(string name, Node parent, string sprite, Vector2 size)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = size;
        return image;
    }

    /// <summary>The x of a column's centre in a window of that many columns centred on 0.</summary>
    public static float ColumnX(int index, int reels, float column) => (index - (reels - 1) / 2f) * column;

    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
