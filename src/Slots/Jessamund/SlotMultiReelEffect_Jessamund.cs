using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// The reels' multi-reel effects: one per reel for the base game (children of "base") and one per reel for free
/// spins (children of "free"), hidden at creation and shown on a reel when a phase brings it new multipliers; each
/// hides itself when it has played. One per machine scene.
/// </summary>
public sealed class SlotMultiReelEffect_Jessamund : Component
{
    private static readonly SessionValue<SlotMultiReelEffect_Jessamund?> s_instance = new();

    public readonly List<Node> list_base_effect = new();
    public readonly List<Node> list_free_effect = new();

    /// <summary>The scene's effects, or none.</summary>
    public static SlotMultiReelEffect_Jessamund? GetInstance() => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake()
    {
        s_instance.Value = this;
        Collect("base", list_base_effect);
        Collect("free", list_free_effect);
    }

    /// <summary>Shows reel <paramref name="index"/>'s effect of the mode in play.</summary>
    public void ShowMultiReelEffect(int index)
    {
        var list = SlotSpinStateManager.instance is { freespin_flag: true } ? list_free_effect : list_base_effect;
        if (index >= 0 && index < list.Count)
        {
            list[index].SetActive(true);
        }
    }

    private void Collect(string name, List<Node> into)
    {
        into.Clear();
        if (Node.Find(name) is not { } group)
        {
            return;
        }
        for (int i = 0; i < group.ChildCount; i++)
        {
            var effect = group.GetChild(i);
            effect.SetActive(false);
            into.Add(effect);
        }
    }
}
