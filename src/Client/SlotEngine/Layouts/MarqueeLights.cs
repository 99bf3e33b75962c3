namespace Cardlume.SlotEngine;

/// <summary>Chasing cabinet bulbs: every <see cref="Period"/> seconds the lit half of the child bulbs swaps with the dim half.</summary>
public sealed class MarqueeLights : Component
{
    public const float Period = 0.35f;
    public const float DimAlpha = 0.3f;

    private float _elapsed;
    private bool _phase;

    protected override void OnShow() => Apply();

    protected override void OnFrame()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < Period)
        {
            return;
        }
        _elapsed -= Period;
        _phase = !_phase;
        Apply();
    }

    private void Apply()
    {
        for (int i = 0; i < Node.ChildCount; i++)
        {
            if (Node.GetChild(i).GetComponent<Image>() is { } bulb)
            {
                bool lit = (i % 2 == 0) == _phase;
                bulb.Alpha = lit ? 1f : DimAlpha;
            }
        }
    }
}
