using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's symbol templates, its walking wilds' layer and its input block: the engine's picture and skeleton for
/// every id with the card letters' own "win" and "stop", the wild showing the other symbols' pictures, the scatter
/// with the wild's picture for when a character takes it over, the mystery box, the wild dummy with its multiplier
/// texts, and the character template with its turning-up, celebrating, eating and walking motions.
/// </summary>
public static class PazmireSymbolLayout
{
    public const string BlockingName = "BlockingBG";
    public const string CharacterTemplateName = "WildPazm";

    private static readonly string[] Letters = { "J", "Q", "K", "A" };

    /// <summary>The wild's picture a scatter shows when a character takes it over.</summary>
    public static string WildPicture => ArtNames.Slot(Consts_Pazmire.MachineId, 88);

    /// <summary>The pictures a wild on the reels shows (the symbols 0 to 7), by id.</summary>
    public static string[] LookPictures()
    {
        var pictures = new string[8];
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i] = ArtNames.Slot(Consts_Pazmire.MachineId, i);
        }
        return pictures;
    }

    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Pazmire.SymbolIds, (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : _ => preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
        AddThemeMotions(SymbolSkeletons.For(Consts_Pazmire.MachineId, id, cell, cell), id);
        string theme = Consts_Pazmire.MachineId;
        var template = id switch
        {
            8 => SlotSymbolLayout.BuildTemplate<Symbol_Pazmire_Wild>(holder, theme, id, data, withSkeleton: true),
            9 => SlotSymbolLayout.BuildTemplate<Symbol_Pazmire_Scatter>(holder, theme, id, data, withSkeleton: true),
            10 => SlotSymbolLayout.BuildTemplate<Symbol_Pazmire_Mystery>(holder, theme, id, data, withSkeleton: true),
            88 => SlotSymbolLayout.BuildTemplate<Symbol_Pazmire_WildDummy>(holder, theme, id, data, withSkeleton: true),
            _ => SlotSymbolLayout.BuildTemplate<Symbol_Pazmire>(holder, theme, id, data, withSkeleton: true),
        };
        switch (template.GetComponent<Symbol>())
        {
            case Symbol_Pazmire_WildDummy:
                MultiTexts(template, cell);
                break;
        }
        return template;
    }

    /// <summary>The layer of walking wilds under the machine group (the pool holder hidden, the character template) and the input block over the machine.</summary>
    public static WildPazmManager BuildWildLayer(Node machine, SlotClientData data)
    {
        var (layer, template, cell) = WildLayer.Build(machine, data, Consts_Pazmire.WildManagerName, WildPazmManager.PoolChild, CharacterTemplateName, CharacterSkeleton);
        MultiTexts(template, cell);
        template.AddComponent<WildPazm>();
        var manager = layer.AddComponent<WildPazmManager>();
        manager.WildTemplate = template;

        var block = new Node(BlockingName, machine);
        block.Rect.SizeDelta = new Vector2(data.symbolWidth * Consts_Pazmire.ReelCount, data.itemHeight * data.visibleRow);
        block.AddComponent<Canvas>();
        var cover = block.AddComponent<Image>();
        cover.Color = new Color(0f, 0f, 0f, 0f);
        cover.RaycastTarget = true;
        return manager;
    }

    /// <summary>The theme's names beside the engine's motions (once per skeleton): the letters' "win" and "stop", the wild's and the dummy's "win_1".</summary>
    public static void AddThemeMotions(SkeletonData data, int id)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (id < Letters.Length)
        {
            SymbolSkeletons.AddWinAndStop(data, Letters[id] + "_win", Letters[id] + "_stop");
            return;
        }
        if ((id == 8 || id == 88) && !data.HasAnimation(WildPazm.WIN1))
        {
            SymbolSkeletons.Pulse(data.AddAnimation(WildPazm.WIN1, 1.2f));
        }
    }

    /// <summary>The character: turning up, celebrating, eating towards each side, standing still.</summary>
    private static SkeletonData CharacterSkeleton(float cell)
    {
        var data = new SkeletonData(PazmireArt.Character) { Texture = Sprites.Get(PazmireArt.Character).Texture };
        data.AddBone("root");
        data.AddBone("card", "root");
        data.AddSlot("art", "card", SkeletonShape.Box(cell, cell, Color.White) with { Textured = true });
        SymbolSkeletons.Rest(data.AddAnimation(WildPazm.STOP, 1f));
        data.AddAnimation(WildPazm.WIN, 0.9f)
            .Scale("card", new SkeletonKey(0f, 0.2f, 0.2f), new SkeletonKey(0.4f, 1.25f, 1.25f, Ease.OutBack), new SkeletonKey(0.9f, 1f, 1f))
            .Rotate("card", new SkeletonKey(0f, -30f), new SkeletonKey(0.5f, 10f), new SkeletonKey(0.9f, 0f));
        SymbolSkeletons.Pulse(data.AddAnimation(WildPazm.WIN1, 1.2f));
        float reach = cell * 0.3f;
        foreach (var (name, x, y) in new[] { (WildPazm.LEFT, -reach, 0f), (WildPazm.RIGHT, reach, 0f), (WildPazm.UP, 0f, reach), (WildPazm.DOWN, 0f, -reach) })
        {
            data.AddAnimation(name, 0.9f)
                .Translate("card", new SkeletonKey(0f, 0f, 0f), new SkeletonKey(0.35f, x, y, Ease.OutQuad), new SkeletonKey(0.9f, 0f, 0f))
                .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.35f, 1.2f, 0.85f), new SkeletonKey(0.9f, 1f, 1f));
        }
        return data;
    }

    /// <summary>The two multiplier texts of a wild, at its lower right: the shadow under the number.</summary>
    private static void MultiTexts(Node template, float cell)
    {
        foreach (var (name, colour, offset) in new[] { ("Text_Multi_Shadow", new Color(0.25f, 0.02f, 0.1f, 1f), 3f), ("Text_Multi", PazmireArt.GoldLight, 0f) })
        {
            var text = new Node(name, template).AddComponent<Text>();
            text.FontSize = 44f;
            text.FontStyle = FontStyle.Bold;
            text.Color = colour;
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
            text.Node.Rect.SizeDelta = new Vector2(cell * 0.7f, cell * 0.4f);
            text.Node.LocalPosition = new Vector3(cell * 0.22f + offset, -cell * 0.3f - offset, 0f);
            text.Node.SetActive(false);
        }
    }

}
