using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The machine's symbol templates by id and first-in first-out queues of hidden instances: reels take symbols
/// from here and give them back as they scroll, so no symbol object is made or destroyed while the reels run
/// once every id of the strip has an instance. One per slot scene. A template's id is the number after the
/// last "_" of its name; a template without one, or with an id already taken, is left out with a warning and
/// the others are still registered.
/// </summary>
public class SymbolPoolManager : Component
{
    private static readonly SceneInstance<SymbolPoolManager> s_instance = new();

    /// <summary>The symbol templates, set by the scene.</summary>
    public List<Node> listTemplate = new();

    public readonly Dictionary<int, Node> dicTemplate = new();
    public readonly Dictionary<int, Queue<Symbol>> dicPool = new();

    /// <summary>The live pool of the slot scene, or none.</summary>
    public static SymbolPoolManager? Instance => s_instance.Live;

    /// <summary>Creation hook: the pool becomes the scene's and registers its templates. An override must call it first.</summary>
    protected override void OnWake()
    {
        s_instance.Set(this);
        RegisterTemplates();
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>Replaces the templates and registers them, for a scene built in code after the pool was created.</summary>
    public void SetTemplates(List<Node> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        listTemplate = templates;
        RegisterTemplates();
    }

    /// <summary>A hidden instance of the id under the pool (the caller places and shows it); a new one when none waits; none without a template.</summary>
    public Symbol? GetSymbolOff(int symbolId)
    {
        if (dicPool.TryGetValue(symbolId, out var queue) && queue.Count > 0)
        {
            return queue.Dequeue();
        }
        return CreateSymbolOff(symbolId);
    }

    /// <summary>A new hidden instance of the template, under the pool at local 0 with scale 1; none without a template.</summary>
    public Symbol? CreateSymbolOff(int symbolId)
    {
        if (!dicTemplate.TryGetValue(symbolId, out var template))
        {
            return null;
        }
        var copy = Instantiate(template, Node, worldPositionStays: false);
        copy.SetActive(false);
        GameUtils.SetParentActive(copy, Node, 0f, 0f, 0f, false);
        return copy.GetComponent<Symbol>();
    }

    /// <summary>As <see cref="GetSymbolOff"/> but shown: a pooled one is detached from the pool, a new one stays under it.</summary>
    public Symbol? GetSymbol(int symbolId)
    {
        if (dicPool.TryGetValue(symbolId, out var queue) && queue.Count > 0)
        {
            var symbol = queue.Dequeue();
            symbol.Node.SetParent(null, false);
            symbol.Node.SetActive(true);
            return symbol;
        }
        return CreateSymbol(symbolId);
    }

    public Symbol? CreateSymbol(int symbolId)
    {
        var symbol = CreateSymbolOff(symbolId);
        symbol?.Node.SetActive(true);
        return symbol;
    }

    /// <summary>Hides the symbol, puts it under the pool and queues it under the id.</summary>
    public void ReleaseSymbol(int symbolId, Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.Node.SetActive(false);
        symbol.Node.SetParent(Node, false);
        if (!dicPool.TryGetValue(symbolId, out var queue))
        {
            queue = new Queue<Symbol>();
            dicPool.Add(symbolId, queue);
        }
        queue.Enqueue(symbol);
    }

    public void ReleaseSymbolAfterReset(Symbol symbol) => ReleaseSymbol(symbol.symbol_id, symbol);

    /// <summary>Makes hidden instances ahead of the first spin; nothing for an id without a template.</summary>
    public void PreCachedPoolSymbol(int symbolId, int createCount)
    {
        for (int i = 0; i < createCount; i++)
        {
            var symbol = CreateSymbolOff(symbolId);
            if (symbol is null)
            {
                return;
            }
            ReleaseSymbol(symbolId, symbol);
        }
    }

    private void RegisterTemplates()
    {
        dicTemplate.Clear();
        foreach (var template in listTemplate)
        {
            if (template is null)
            {
                continue;
            }
            var name = template.Name;
            int split = name.LastIndexOf('_');
            if (split < 0)
            {
                Log.Warning($"Symbol template \"{name}\" has no \"_\" before an id and is left out.");
                continue;
            }
            if (!int.TryParse(name.AsSpan(split + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                Log.Warning($"Symbol template \"{name}\" has no whole-number id after its last \"_\" and is left out.");
                continue;
            }
            if (!dicTemplate.TryAdd(id, template))
            {
                Log.Warning($"Symbol template \"{name}\" repeats id {id} and is left out.");
            }
        }
    }
}
