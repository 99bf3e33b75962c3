using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds a machine's symbol templates ("Symbol_&lt;id&gt;"): a canvas of its own sized to one cell, the still
/// picture "Image" and, when asked, a skeleton child "Skeleton" showing the same picture with the symbol
/// animations. The templates are kept, hidden, under the pool; the pool copies them.
/// </summary>
public static class SlotSymbolLayout
{
    /// <summary>Share of the cell the picture fills.</summary>
    public const float Fill = 0.88f;

    /// <summary>The template of one symbol, with component <typeparamref name="TSymbol"/>.</summary>
    public static Node BuildTemplate<TSymbol>(Node parent, string theme, int id, SlotClientData data, bool withSkeleton)
        where TSymbol : Symbol, new()
    {
        float cell = MathF.Min(data.symbolWidth, data.itemHeight) * Fill;
        var template = new Node("Symbol_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), parent);
        template.Rect.SizeDelta = new System.Numerics.Vector2(data.symbolWidth, data.itemHeight);
        var canvas = template.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var image = new Node("Image", template).AddComponent<Image>();
        image.SpriteName = ArtNames.Slot(theme, id);
        image.RaycastTarget = false;
        image.Node.Rect.SizeDelta = new System.Numerics.Vector2(cell, cell);
        if (withSkeleton)
        {
            var skeleton = new Node("Skeleton", template).AddComponent<SkeletonGraphic>();
            skeleton.RaycastTarget = false;
            skeleton.SkeletonData = SymbolSkeletons.For(theme, id, cell, cell);
            skeleton.StartingAnimation = Consts_Common.MOTION_STOP;
            skeleton.StartingLoop = true;
            skeleton.Node.SetActive(false);
        }
        template.AddComponent<TSymbol>();
        return template;
    }

    /// <summary>
    /// The symbol pool of a machine on <paramref name="node"/>, its templates (one per id) under a hidden holder,
    /// and <paramref name="preCache"/> instances of each made ahead of the first spin.
    /// </summary>
    public static TPool BuildPool<TPool, TSymbol>(Node node, string theme, IEnumerable<int> ids, SlotClientData data, bool withSkeletons, int preCache = 0)
        where TPool : SymbolPoolManager, new()
        where TSymbol : Symbol, new() =>
        BuildPool<TPool>(node, ids, (holder, id) => BuildTemplate<TSymbol>(holder, theme, id, data, withSkeletons), _ => preCache);

    /// <summary>
    /// The symbol pool of a machine on <paramref name="node"/> from the theme's own templates: one per id, made by
    /// <paramref name="template"/> under a hidden holder "SymbolTemplates"; <paramref name="preCache"/> gives how many
    /// of an id are made ahead of the first spin (none on an inactive node).
    /// </summary>
    public static TPool BuildPool<TPool>(Node node, IEnumerable<int> ids, Func<Node, int, Node> template, Func<int, int> preCache)
        where TPool : SymbolPoolManager, new()
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(preCache);
        var holder = new Node("SymbolTemplates", node);
        holder.SetActive(false);
        var templates = new List<Node>();
        foreach (int id in ids)
        {
            templates.Add(template(holder, id));
        }
        var pool = node.AddComponent<TPool>();
        pool.SetTemplates(templates);
        if (node.ActiveInHierarchy)
        {
            foreach (int id in pool.dicTemplate.Keys)
            {
                int count = preCache(id);
                if (count > 0)
                {
                    pool.PreCachedPoolSymbol(id, count);
                }
            }
        }
        return pool;
    }
}
