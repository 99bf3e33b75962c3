/*
 * Gives colour and opacity targets their tweens by asking Tweens.Create for a core of the matching
 * kind, writing only the end value into it and returning it in a Tween handle.
 */
namespace Cardlume.Engine;

/// <summary>Colour and fade tweens of anything with a colour or an opacity.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this IColorTarget target, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Tweens.Create(TweenKind.Color, target, duration);
        core.To = TweenCore.C(to);
        return new Tween(core);
    }

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tween TweenFade(this IColorTarget target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Tweens.Create(TweenKind.Fade, target, duration);
        // The end alpha travels in X alone; Y, Z and W are just padding.
        core.To = new System.Numerics.Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>
    /// A type implementing both interfaces needs a cast here, since the two fade overloads would be
    /// ambiguous.
    /// </summary>
    public static Tween TweenFade(this IAlphaTarget target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Tweens.Create(TweenKind.Alpha, target, duration);
        core.To = new System.Numerics.Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }
}
