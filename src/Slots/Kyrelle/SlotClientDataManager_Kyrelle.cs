using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's settings holder: the engine's client data, the theme's <see cref="ConfigData"/>, the ids of
/// <see cref="Consts_Kyrelle"/>, and two pools of effect objects made from the settings' templates: the
/// anticipation squares the jackpot anticipation puts on symbols and the travelling pay-line effects. A pooled
/// object waits hidden under the holder.
/// </summary>
public sealed class SlotClientDataManager_Kyrelle : SlotClientDataManager
{
    /// <summary>The ids the theme reads through <see cref="Consts_Kyrelle"/>.</summary>
    public readonly KyrelleIds ids = new();

    /// <summary>Idle anticipation squares, first in first out.</summary>
    public readonly Queue<Node> queuePoolEffectAntcipation = new();

    /// <summary>Idle travelling pay-line effects, first in first out.</summary>
    public readonly Queue<Node> queuePoolEffectPayline = new();

    public ConfigData_Kyrelle ConfigData { get; set; } = new();

    public static SlotClientDataManager_Kyrelle? GetInstance() => Instance as SlotClientDataManager_Kyrelle;

    /// <summary>The running machine's settings, or the defaults of a new asset outside a Kyrelle scene.</summary>
    public static ConfigData_Kyrelle Config => GetInstance()?.ConfigData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Kyrelle> s_defaultsSession = new(static () => new ConfigData_Kyrelle());

    private static ConfigData_Kyrelle s_defaults => s_defaultsSession.Value;

    /// <summary>The engine's creation step again: the holder is the scene's and every client data asset is prepared.</summary>
    public void Init() => base.OnWake();

    /// <summary>A travelling pay-line effect under <paramref name="parent"/> (scale one, at the parent's anchor), hidden; none without a template.</summary>
    public Node? CreateEffectExpectPayline(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = Take(queuePoolEffectPayline, ConfigData.Res_Fx_S11_Payline, parent);
        if (effect is null)
        {
            return null;
        }
        effect.LocalScale = Vector3.One;
        effect.Rect.AnchoredPosition = Vector2.Zero;
        return effect;
    }

    /// <summary>An anticipation square under <paramref name="parent"/> (at its centre, scale one), shown; none without a template.</summary>
    public Node? CreateEffectExpectAntcipation(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = Take(queuePoolEffectAntcipation, ConfigData.Res_Fx_S11_Square_Antcipation, parent);
        if (effect is null)
        {
            return null;
        }
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        effect.SetActive(true);
        effect.Rect.AnchoredPosition = Vector2.Zero;
        return effect;
    }

    public void ReturnEffectPayline(Node effect) => Give(queuePoolEffectPayline, effect);

    public void ReturnEffectAntcipation(Node effect) => Give(queuePoolEffectAntcipation, effect);

    private Node? Take(Queue<Node> pool, Node? template, Node parent)
    {
        Node? effect = null;
        while (effect is null && pool.Count > 0)
        {
            var waiting = pool.Dequeue();
            effect = waiting.IsLive() ? waiting : null;
        }
        if (effect is null)
        {
            if (template is null)
            {
                return null;
            }
            effect = Instantiate(template, Node);
            effect.SetActive(false);
        }
        effect.SetParent(parent, worldPositionStays: false);
        return effect;
    }

    // A pooled object is queued once: one given back twice would later be handed out to two holders.
    private void Give(Queue<Node> pool, Node effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.SetActive(false);
        if (!effect.IsLive())
        {
            return;
        }
        effect.SetParent(Node, worldPositionStays: false);
        if (!pool.Contains(effect))
        {
            pool.Enqueue(effect);
        }
    }
}
