namespace Cardlume.Core;

/// <summary>Gives a particle effect its start colour.</summary>
public sealed class FXStartColor : Component
{
    /// <summary>The effect to colour; the object's own when not set.</summary>
    public ParticleSystem? fx;

    public Color color = Color.White;

    protected override System.Collections.IEnumerator? OnStart()
    {
        fx ??= GetComponent<ParticleSystem>();
        if (fx is not null)
        {
            fx.StartColor = color;
        }
        return null;
    }
}
