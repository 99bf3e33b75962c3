namespace Cardlume.Widgets;

/// <summary>
/// The dimming backdrop of a popup, on a full-screen image. The popup manager keeps only the backdrop of the
/// topmost shown popup active and fades it in when the first popup of an empty screen opens. A backdrop that
/// comes back less than 0.1 s of real time after any backdrop was hidden shows at full dim without a fade,
/// so that one popup replacing another does not flicker.
/// </summary>
public sealed class DimmedAreaR : Component
{
    private const float FadeSeconds = 0.1f;

    private static readonly SessionValue<float> s_time_disableSession = new(static () => float.NegativeInfinity);

    /// <summary>Real time since start-up when any backdrop was last hidden; never hidden reads as long ago.</summary>
    public static float time_disable
    {
        get => s_time_disableSession.Value;
        set => s_time_disableSession.Value = value;
    }

    private static readonly SessionValue<bool> s_isTweeningSession = new();

    /// <summary>A backdrop fade is running; cleared when the fade ends, also when it is cut short by a hide.</summary>
    public static bool isTweening
    {
        get => s_isTweeningSession.Value;
        set => s_isTweeningSession.Value = value;
    }

    /// <summary>The backdrop's image.</summary>
    public Image? spr;

    /// <summary>The image's colour when first looked up.</summary>
    public Color color_init;

    private bool _found;
    private Action<float>? _onFade;
    private Action? _onFadeEnd;

    /// <summary>Keeps the image's red, green and blue and sets its alpha.</summary>
    public void SetAlpha(float alpha)
    {
        Find();
        if (spr is not null)
        {
            spr.Alpha = alpha;
        }
    }

    /// <summary>
    /// The backdrop's fade-in: from transparent to its own alpha over 0.1 s, whatever the time scale. Skipped,
    /// leaving the full dim, when no fade runs and a backdrop was hidden less than 0.1 s ago.
    /// </summary>
    public void TweenColor()
    {
        Find();
        if (!isTweening && Time.RealtimeSinceStartup - time_disable < FadeSeconds)
        {
            return;
        }
        SetAlpha(0f);
        KillTweens();
        isTweening = true;
        _onFade ??= value => SetAlpha(color_init.A * value);
        _onFadeEnd ??= static () => isTweening = false;
        Tweens.Value(spr is null ? this : spr.Node, 0f, 1f, FadeSeconds, _onFade)
            .SetUnscaledTime()
            .OnKill(_onFadeEnd);
    }

    protected override void OnWake() => Find();

    protected override void OnHide()
    {
        time_disable = Time.RealtimeSinceStartup;
        KillTweens();
        if (spr is not null)
        {
            spr.Color = color_init;
        }
    }

    // The image and its colour are taken once: the popup manager may ask for a fade before this wakes.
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
