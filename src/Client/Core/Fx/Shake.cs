using System.Collections;
using System.Numerics;

namespace Cardlume.Core;

/// <summary>Shakes the object's local position on x and y, dying out linearly, and puts it back at the end.</summary>
public sealed class Shake : Component
{
    public float power;

    public float duration;

    /// <summary>Draws the offsets; replaceable so that a shake can be replayed exactly.</summary>
    internal Func<float> Random01 = static () => System.Random.Shared.NextSingle();

    public void Run(float duration, float power)
    {
        this.duration = duration;
        this.power = power;
        StartRoutine(Shaking(duration, power));
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        Random01 = static () => System.Random.Shared.NextSingle();
    }

    private IEnumerator Shaking(float length, float strength)
    {
        var origin = Node.LocalPosition;
        float elapsed = 0f;
        while (elapsed < length)
        {
            float a = strength * (1f - elapsed / length);
            float r1 = Random01() * 2f - 1f;
            float r2 = Random01() * 2f - 1f;
            Node.LocalPosition = origin + new Vector3(a * r1, a * r2, 0f);
            elapsed += Time.DeltaTime;
            yield return CommonCallback.WaitForEndOfFrame;
        }
        Node.LocalPosition = origin;
    }
}
