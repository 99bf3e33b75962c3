namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's own settings: the fades of the wild back panel, the slow motion of the mega wilds passing each other and
/// of a landing bonus or power symbol, the power-up timings, the extra dimming colour, the anticipation move of an
/// all-wild free-spin reel and the stop bounce of a whole-reel mega wild. The defaults below stand until the scene
/// gives its own values (seconds unless said).
/// </summary>
public sealed class ConfigData_Morvath
{
    public float DurationFadeOutTime1 = 1f;
    public float DurationFadeOutTime2 = 1f;
    public float DurationFadeOutTime3 = 1f;

    /// <summary>Time scale while the mega wilds of reels 1 and 3 pass each other in the base game.</summary>
    public float BaseSlotTimeScale = 0.1f;

    /// <summary>The same during free spins.</summary>
    public float FreeSlotTimeScale = 0.1f;

    public bool IsBaseTimeScale = true;
    public bool IsFreeTimeScale = true;

    /// <summary>Time scale while a landing bonus symbol is anticipated (base game).</summary>
    public float BonusSymbolTimeScale = 0.1f;

    /// <summary>Time scale while a landing power symbol is anticipated (free spins).</summary>
    public float PowerSymbolTimeScale = 0.1f;

    public bool IsBonusSymbolTimeScale = true;
    public bool IsPowerSymbolTimeScale = true;

    public float DelayStartPowerUp = 1f;
    public float DurationDirectionPowerUp = 1f;
    public float DurationDirectionMulti = 1f;
    public float DelayNextPowerUp = 1f;
    public float DelayNextMulti = 1f;

    /// <summary>Threshold against a roll of 0 to 99: a wild above the level shows the level when the roll is not above it.</summary>
    public int PercentPowerDir = 50;

    /// <summary>Factor on the length of a wild's power-up animation.</summary>
    public float RatioPowerAnimation = 1f;

    public float DelayChangeDimmed = 0.3f;
    public float DelayNoMulti = 1f;

    /// <summary>The tint of dimmed bonus and power symbols.</summary>
    public Color DimmedBonusColor = new(0f, 0f, 0f, 0f);

    /// <summary>Speed factor (item heights) of the anticipation move of a free-spin reel whose kept column is all wild.</summary>
    public float reelMegaWildVelocity;

    public float reelMegaWildDuration;

    /// <summary>Extra duration per reel after the anticipation start.</summary>
    public float reelMegaWildDelayTime;

    /// <summary>Height of the stop bounce of a fixed whole-reel mega wild.</summary>
    public float reelLastUpOffset = 10f;

    /// <summary>Ease of that bounce (first entry away, second back).</summary>
    public List<Ease>? lastTweenType;

    public AnimationCurve? lastAniCurve;

    /// <summary>Bounce durations: away, then back.</summary>
    public List<float> reelLastUpDuration = new() { 0.2f };
}
