using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>The holder of a tumbling theme's flying multiplier, on its child named by the theme; one per machine scene.</summary>
public abstract class TumblingMultiplierManager : Component
{
    public TumblingMultiplier? multiplier;

    /// <summary>The child that carries the flying label.</summary>
    protected abstract string MultiplierName { get; }

    protected override void OnWake() => multiplier = Node.Find(MultiplierName)?.GetComponent<TumblingMultiplier>();

    public void Init(Vector3 start, Vector3 end, float speed, string text) => multiplier?.Init(start, end, speed, text);

    public void Play(Action? callback)
    {
        if (multiplier is null)
        {
            callback?.Invoke();
            return;
        }
        multiplier.PlayWildMultiEffect(callback);
    }
}
