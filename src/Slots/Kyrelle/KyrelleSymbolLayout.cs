using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's symbol templates: the engine's picture and skeleton for every id, with the theme's win animations (each
/// low symbol's own, "win3" for the jackpot symbol) and stop-win animations; the jackpot symbol's "Image" group of its
/// background, picture and glow; its spinning form (15) a picture alone.
/// </summary>
public static class KyrelleSymbolLayout
{
    /// <summary>The text of the jackpot coin's word on a coin.</summary>
    public const string CoinWordName = "word";

    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15 };

    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        if (id == Consts_Kyrelle.JackpotDummyId)
        {
            return JackpotTemplate(holder, id, data, cell, withSkeleton: false);
        }
        AddMotions(SymbolSkeletons.For(Consts_Kyrelle.MachineId, id, cell, cell), id);
        return id == Consts_Kyrelle.JackpotId
            ? JackpotTemplate(holder, id, data, cell, withSkeleton: true)
            : SlotSymbolLayout.BuildTemplate<Symbol_Kyrelle>(holder, Consts_Kyrelle.MachineId, id, data, withSkeleton: true);
    }

    /// <summary>The theme's animations of a symbol's skeleton (once per skeleton).</summary>
    public static void AddMotions(SkeletonData data, int id)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.HasAnimation(Symbol_Kyrelle.StopWin))
        {
            return;
        }
        string win = Consts_Kyrelle.IsLowSymbol(id) ? Consts_Kyrelle.LowSymbolWinNames[id] : id == Consts_Kyrelle.JackpotId ? Consts_Kyrelle.JACKPOT_WIN_ANI_NAME : "";
        if (win.Length > 0)
        {
            data.AddAnimation(win, 1.2f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.2f, 1.18f, 1.18f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f),
                    new SkeletonKey(0.7f, 1.18f, 1.18f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f))
                .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.35f, id == Consts_Kyrelle.JackpotId ? 10f : 4f), new SkeletonKey(0.8f, -4f), new SkeletonKey(1.2f, 0f));
        }
        data.AddAnimation(Symbol_Kyrelle.StopWinName(id), 0.6f)
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.1f, 1.1f, Ease.OutQuad), new SkeletonKey(0.6f, 1f, 1f));
        if (Symbol_Kyrelle.StopWinName(id) != Symbol_Kyrelle.StopWin)
        {
            data.AddAnimation(Symbol_Kyrelle.StopWin, 0.6f)
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.25f, 1.1f, 1.1f, Ease.OutQuad), new SkeletonKey(0.6f, 1f, 1f));
        }
    }

    // The jackpot symbol: the "Image" group (background, picture, glow) and, on the landing form, its skeleton.
    private static Node JackpotTemplate(Node holder, int id, SlotClientData data, float cell, bool withSkeleton)
    {
        var template = new Node("Symbol_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), holder);
        template.Rect.SizeDelta = new Vector2(data.symbolWidth, data.itemHeight);
        template.AddComponent<Canvas>().OverrideSorting = true;
        var group = new Node("Image", template);
        Picture(group, "bg", KyrelleArt.CoinBg, cell);
        Picture(group, "Image", ArtNames.Slot(Consts_Kyrelle.MachineId, id), cell);
        Picture(group, "glow", KyrelleArt.CoinGlow, cell * 1.1f);
        if (withSkeleton)
        {
            var skeleton = new Node("Skeleton", template).AddComponent<SkeletonGraphic>();
            skeleton.RaycastTarget = false;
            skeleton.SkeletonData = SymbolSkeletons.For(Consts_Kyrelle.MachineId, id, cell, cell);
            skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
            skeleton.StartingLoop = true;
            skeleton.Node.SetActive(false);
            // The landing coin's word, over both its picture and its skeleton; the spinning form has none.
            CoinWord(cell).Build(template);
        }
        template.AddComponent<Symbol_Kyrelle>();
        return template;
    }

    /// <summary>
    /// The jackpot coin's word under its gems, for a coin picture <paramref name="size"/> square: "잭팟" from the
    /// language file, bold light gold outlined in dark gold (readable over the coin's rim), where the coin's picture leaves room for it.
    /// </summary>
    public static UiNode CoinWord(float size) =>
        Ui.Text(CoinWordName, LocalizingManagerSlot.Get("slotmachine_jackpot"), size * 0.18f)
            .Pos(0f, -size * 0.31f).Size(size * 0.875f, size * 0.25f).NoRaycast()
            .Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = KyrelleArt.CoinWord;
            })
            .With<Outline>(outline =>
            {
                outline.EffectColor = KyrelleArt.GoldDark;
                outline.EffectDistance = new Vector2(MathF.Max(1f, size / 80f), -MathF.Max(1f, size / 80f));
            });

    /// <summary>The jackpot coin's picture "<paramref name="name"/>", <paramref name="size"/> square at (<paramref name="x"/>, <paramref name="y"/>), with its word.</summary>
    public static UiNode Coin(string name, float x, float y, float size) =>
        Ui.Image(name, ArtNames.Slot(Consts_Kyrelle.MachineId, Consts_Kyrelle.JackpotId)).Pos(x, y).Size(size, size).NoRaycast().Child(CoinWord(size));

    private static void Picture(Node parent, string name, string sprite, float size)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = new Vector2(size, size);
    }
}
