using System.Numerics;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Shared.SceneParts;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// An Esparon reel set: six reels in a window whose top is the reels' local 0 (a symbol's position is its top
/// edge), the free-spin set with one wild overlay per reel, the frame with the title or free-spin glows, the
/// ways counter above the window and the anticipation glows.
/// </summary>
public static class EsparonReelSetLayout
{
    public const int Reels = 6;
    public const float Gap = 12f;
    public const float Column = Symbol_Esparon.Width + Gap;

    public static Vector2 WindowSize => new(Reels * Column, Symbol_Esparon.ReelHeight);

    public static ReelMachine_Esparon Build(Node parent, string name, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var size = WindowSize;
        var machine = new Node(name, parent);
        machine.Rect.SizeDelta = size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand);
        var window = new Node("window", machine);
        window.Rect.SizeDelta = size;
        window.Rect.Pivot = new Vector2(0.5f, 1f);
        window.Rect.AnchoredPosition = new Vector2(0f, size.Y / 2f);
        for (int i = 0; i < Reels; i++)
        {
            var strip = new Node("strip_" + EsparonArt.Number(i), window).AddComponent<Image>();
            strip.SpriteName = SlotMachineArt.Reel;
            strip.RaycastTarget = false;
            strip.Color = isFreeSpin ? new Color(0.75f, 0.85f, 1f) : Color.White;
            strip.Node.Rect.SizeDelta = new Vector2(Column - 4f, size.Y);
            strip.Node.LocalPosition = new Vector3(X(i), -size.Y / 2f, 0f);
        }
        for (int i = 0; i < Reels; i++)
        {
            var reel = new Node("Reel", window);
            reel.LocalPosition = new Vector3(X(i), 0f, 0f);
            reel.AddComponent<Reel_Esparon>().isFreeSpinReel = isFreeSpin;
            reel.AddComponent<ReelSpinBehaviors_Esparon>();
            reel.AddComponent<ReelController_Esparon>();
        }
        if (isFreeSpin)
        {
            for (int i = 0; i < Reels; i++)
            {
                var overlay = new Node("ReelWild", window);
                overlay.LocalPosition = new Vector3(X(i), 0f, 0f);
                overlay.AddComponent<Reel_EsparFreeSpinWild>();
                overlay.AddComponent<ReelController_EsparFreeSpinWild>();
            }
        }
        BuildFrame(machine, size, isFreeSpin);
        BuildCounter(machine, size, isFreeSpin);
        BuildReelFx(machine, size);
        var reels = machine.AddComponent<ReelMachine_Esparon>();
        reels.base_machine = !isFreeSpin;
        reels.FindSceneParts();
        return reels;
    }

    private static void BuildFrame(Node machine, Vector2 size, bool isFreeSpin)
    {
        var frame = new Node("Frame", machine);
        var canvas = frame.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.FrameSortingOrder;
        var back = new Node("Fx_BG_Back", frame);
        back.SetAsFirstSibling();
        var front = new Node("Fx_BG_Front", frame);
        for (int i = 1; i < Reels; i++)
        {
            var divider = Picture("divider_" + EsparonArt.Number(i), frame, SlotMachineArt.Divider, new Vector2(Gap, size.Y));
            divider.Node.LocalPosition = new Vector3((i - Reels / 2f) * Column, 0f, 0f);
        }
        var bezelSize = size + new Vector2(2f * SlotReelSetLayout.BezelBand, 2f * SlotReelSetLayout.BezelBand);
        var bezel = Picture("bezel", frame, SlotMachineArt.Bezel, bezelSize);
        bezel.Type = ImageType.Sliced;
        if (!isFreeSpin)
        {
            // The title's light runs along the bezel's top under the machine's name plate, lighting the plate from
            // below without crossing its name (the glows are drawn with the frame, over the cabinet's sign).
            // The band between the window's top and the plate's foot, so the light reaches no part of the plate.
            float band = SlotCabinetLayout.Margin - SlotCabinetLayout.SignHeight / 2f;
            var title = new Node("titleimg", new Node("title", frame));
            title.LocalPosition = new Vector3(0f, size.Y / 2f + band / 2f, 0f);
            Glow("Fx_Esparon_Title", title, new Color(1f, 0.7f, 0.25f, 0.5f), new Vector2(420f, band));
            Glow("Fx_Esparon_Title_expect", title, new Color(1f, 0.25f, 0.2f, 0.85f), new Vector2(520f, band));
            return;
        }
        Glow("Fx_EPN_BG_Back_Glow_Red", back, new Color(1f, 0.2f, 0.25f, 0.5f), bezelSize + new Vector2(40f, 40f));
        Glow("Fx_EPN_BG_Back_Glow_Blue", back, new Color(0.2f, 0.55f, 1f, 0.5f), bezelSize + new Vector2(40f, 40f));
        Glow("Fx_EPN_BG_Front_Red", front, new Color(1f, 0.35f, 0.3f, 0.35f), bezelSize);
        Glow("Fx_EPN_BG_Front_Blue", front, new Color(0.3f, 0.7f, 1f, 0.35f), bezelSize);
    }

    // The ways counter stands in the band under the reels: at its right end in the base game (the bet progress bar
    // rises at the left), at its left end in free spins, where the bottom bar raises its free-spin count over the
    // band's middle and right, so the spins and the ways read apart.
    private static void BuildCounter(Node machine, Vector2 size, bool isFreeSpin)
    {
        float x = (isFreeSpin ? -1f : 1f) * (size.X / 2f - 110f);
        Ui.Node("TopUIPayLine").Pos(x, -size.Y / 2f - SlotReelSetLayout.BezelBand - 22f).Size(220f, 40f).Children(
            Ui.Text("TextWays", LocalizingManagerSlot.Get("slotmachine_esparon_ways"), 22f, TextAnchor.MiddleRight).Pos(-75f, 0f).Size(100f, 40f),
            Ui.Text("TextPayLine", "", 30f, TextAnchor.MiddleLeft).Pos(70f, 0f).Size(120f, 40f)
                .Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = new Color(1f, 0.85f, 0.3f);
                }))
            .Build(machine);
    }

    private static void BuildReelFx(Node machine, Vector2 size)
    {
        var fx = new Node("reelFx", machine);
        var canvas = fx.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SlotReelSetLayout.ReelFxSortingOrder;
        for (int i = 0; i < Reels; i++)
        {
            var glow = Picture("fx_" + EsparonArt.Number(i), fx, SlotMachineArt.ReelFx, new Vector2(Column + 16f, size.Y + 20f));
            glow.Type = ImageType.Sliced;
            glow.Node.LocalPosition = new Vector3(X(i), 0f, 0f);
        }
    }

    private static void Glow(string name, Node parent, Color color, Vector2 size)
    {
        var glow = Picture(name, parent, SlotMachineArt.ReelFx, size);
        glow.Type = ImageType.Sliced;
        glow.Color = color;
        glow.Node.SetActive(false);
    }

    private static float X(int index) => (index - (Reels - 1) / 2f) * Column;
}
