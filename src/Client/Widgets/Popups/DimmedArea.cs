namespace Cardlume.Widgets;

/// <summary>
/// A dimming backdrop on a full-screen image that fades in on request. The popup manager does not move it;
/// templates carry it where a popup dims on its own.
/// </summary>
public sealed class DimmedArea : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>The backdrop's image.</summary>
    public Image? spr;

    /// <summary>The image's colour when first looked up.</summary>
    public Color color_init;

    private bool _found;
    private Action<float>? _onFade;

    /// <summary>Keeps the image's red, green and blue and sets its alpha.</summary>
    public void SetAlpha(float alpha)
    {
        Find();
        if (spr is not null)
        {
            spr.Alpha = alpha;
        }
    }

    /// <summary>Alpha to 0, then back to the remembered alpha over 0.2 s of game time.</summary>
    public void TweenColor()
    {
        Find();
        SetAlpha(0f);
        KillTweens();
        _onFade ??= value => SetAlpha(color_init.A * value);
        Tweens.Value(spr is null ? this : spr.Node, 0f, 1f, FadeSeconds, _onFade);
    }

    protected override void OnWake() => Find();

    protected override void OnHide()
    {
        KillTweens();
        if (spr is not null)
        {
            spr.Color = color_init;
        }
    }

    private void Find()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        spr = GetComponent<Image>();
        if (spr is not null)
        {
            color_init = spr.Color;
        }
    }

    private void KillTweens()
    {
        if (spr is not null)
        {
            Tweens.Kill(spr.Node);
        }
        else
        {
            Tweens.Kill(this);
        }
    }
}
