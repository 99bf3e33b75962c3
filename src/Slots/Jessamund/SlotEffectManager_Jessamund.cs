using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// The pool of the vanish effects of winning symbols, by symbol id: the template of id i is entry i of the scene's
/// list; an effect plays on the first hidden object of its id, or on a new one when every object of the id still
/// plays. Effects hide themselves when they have played. One per machine scene.
/// </summary>
public sealed class SlotEffectManager_Jessamund : Component
{
    private static readonly SessionValue<SlotEffectManager_Jessamund?> s_instance = new();

    /// <summary>The templates by symbol id (set by the scene).</summary>
    public readonly List<Node> listTemplate = new();

    public readonly Dictionary<int, Node> dicTemplate = new();
    public readonly Dictionary<int, List<Node>> dicPool = new();

    /// <summary>The scene's pool, or none.</summary>
    public static SlotEffectManager_Jessamund? Instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake()
    {
        s_instance.Value = this;
        for (int i = 0; i < listTemplate.Count; i++)
        {
            dicTemplate.TryAdd(i, listTemplate[i]);
        }
    }

    /// <summary>Plays the effect of <paramref name="symbolId"/> at a world position; nothing for an id without a template.</summary>
    public void ShowEffect(int symbolId, Vector3 position)
    {
        if (!dicTemplate.ContainsKey(symbolId))
        {
            return;
        }
        if (dicPool.TryGetValue(symbolId, out var pool))
        {
            foreach (var effect in pool)
            {
                if (!effect.ActiveSelf)
                {
                    effect.Position = position;
                    effect.SetActive(true);
                    return;
                }
            }
        }
        CreateSymbol(symbolId, position);
    }

    /// <summary>A new effect object of the id at a world position, shown and kept in the pool.</summary>
    public void CreateSymbol(int symbolId, Vector3 position)
    {
        if (!dicTemplate.TryGetValue(symbolId, out var template))
        {
            return;
        }
        var effect = Instantiate(template, Node, worldPositionStays: false);
        effect.Position = position;
        effect.LocalScale = Vector3.One;
        effect.SetActive(true);
        if (!dicPool.TryGetValue(symbolId, out var pool))
        {
            pool = new List<Node>();
            dicPool[symbolId] = pool;
        }
        pool.Add(effect);
    }
}
