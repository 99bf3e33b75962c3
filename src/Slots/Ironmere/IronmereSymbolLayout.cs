using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's symbol templates: the engine's picture and skeleton for every id; the cash coin also carries its label
/// text "Label_Cash" over the picture.
/// </summary>
public static class IronmereSymbolLayout
{
    public static SymbolPoolManager BuildPool(Node node, SlotClientData data, int preCache) =>
        SlotSymbolLayout.BuildPool<SymbolPoolManager>(node, Consts_Ironmere.SymbolIds.Concat(Consts_Ironmere.BigSymbolIds), (holder, id) => BuildTemplate(holder, id, data),
            preCache <= 0 ? static _ => 0 : id => id >= Consts_Ironmere.BIG_NUMBER ? 1 : preCache);

    public static Node BuildTemplate(Node holder, int id, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (id >= Consts_Ironmere.BIG_NUMBER)
        {
            return BuildBigTemplate(holder, id, data);
        }
        bool cash = id == new ConfigData_Ironmere().goldId;
        var template = cash
            ? SlotSymbolLayout.BuildTemplate<Symbol_Ironmere_Cash>(holder, Consts_Ironmere.MachineId, id, data, withSkeleton: true)
            : SlotSymbolLayout.BuildTemplate<Symbol_Ironmere>(holder, Consts_Ironmere.MachineId, id, data, withSkeleton: true);
        if (cash)
        {
            float cell = MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill;
            CashLabel(template, cell);
            CashGlow(template, cell);
        }
        if (id == data.scatterId)
        {
            FailVeil(template, MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill);
        }
        if (int.TryParse(data.strWildIds, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var wild) && id == wild)
        {
            IroneyeGlow(template, MathF.Min(data.symbolWidth, data.itemHeight) * SlotSymbolLayout.Fill);
        }
        return template;
    }

    /// <summary>
    /// A big form: the ordinary symbol's template under the big id. It is drawn at the ordinary size; the centre reel's
    /// holder scales it up to three columns by three rows.
    /// </summary>
    private static Node BuildBigTemplate(Node holder, int id, SlotClientData data)
    {
        var template = BuildTemplate(holder, id - Consts_Ironmere.BIG_NUMBER, data);
        template.Name = "Symbol_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return template;
    }

    /// <summary>A landed coin's halo, behind the coin; hidden.</summary>
    public static Node CashGlow(Node parent, float cell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var glow = new Node(Symbol_Ironmere_Cash.CashFxName, parent).AddComponent<Image>();
        glow.SpriteName = IronmereArt.CashGlow;
        glow.RaycastTarget = false;
        glow.Node.Rect.SizeDelta = new Vector2(cell * 1.3f, cell * 1.3f);
        glow.Node.SetSiblingIndex(0);
        glow.Node.SetActive(false);
        return glow.Node;
    }

    /// <summary>The failed scatter's dark veil over the picture and the skeleton; hidden.</summary>
    public static Node FailVeil(Node parent, float cell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var veil = new Node(Symbol_Ironmere.FailFxName, parent).AddComponent<Image>();
        veil.Color = new Color(0.08f, 0.07f, 0.1f, 0.6f);
        veil.RaycastTarget = false;
        veil.Node.Rect.SizeDelta = new Vector2(cell, cell);
        veil.Node.SetActive(false);
        return veil.Node;
    }

    /// <summary>The wild's eye glow: a small ember over the upper middle of the picture; shown by the symbol.</summary>
    public static Node IroneyeGlow(Node parent, float cell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var glow = new Node(Symbol_Ironmere.IroneyeFxName, parent).AddComponent<Image>();
        glow.SpriteName = IronmereArt.CashGlow;
        glow.Color = new Color(1f, 0.45f, 0.12f, 0.75f);
        glow.RaycastTarget = false;
        glow.Node.Rect.SizeDelta = new Vector2(cell * 0.3f, cell * 0.3f);
        glow.Node.LocalPosition = new Vector3(0f, cell * 0.12f, 0f);
        glow.Node.SetActive(false);
        return glow.Node;
    }

    /// <summary>The coin's value text, centred low on the coin, over the picture and the skeleton.</summary>
    public static Text CashLabel(Node parent, float cell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var label = new Node(Symbol_Ironmere.LabelName, parent).AddComponent<Text>();
        label.FontSize = MathF.Max(14f, cell * 0.2f);
        label.FontStyle = FontStyle.Bold;
        label.Color = new Color(1f, 0.96f, 0.78f);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Node.Rect.SizeDelta = new Vector2(cell, cell * 0.3f);
        label.Node.LocalPosition = new Vector3(0f, -cell * 0.05f, 0f);
        label.Node.AddComponent<Outline>().EffectColor = new Color(0.25f, 0.1f, 0f);
        JackpotPicture(label.Node, Symbol_Ironmere_Cash.pathCashImages[0], SlotRuleManager_Ironmere.SpriteMini, cell);
        JackpotPicture(label.Node, Symbol_Ironmere_Cash.pathCashImages[1], SlotRuleManager_Ironmere.SpriteMajor, cell);
        JackpotPicture(label.Node, Symbol_Ironmere_Cash.pathCashImages[2], SlotRuleManager_Ironmere.SpriteMega, cell);
        return label;
    }

    /// <summary>A jackpot's name plate under the value text, as wide as most of the coin; hidden.</summary>
    private static void JackpotPicture(Node label, string name, string sprite, float cell)
    {
        var picture = new Node(name, label).AddComponent<Image>();
        picture.SpriteName = sprite;
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.Node.Rect.SizeDelta = new Vector2(cell * 0.8f, cell * 0.8f * 32f / 120f);
        picture.Node.SetActive(false);
    }
}
