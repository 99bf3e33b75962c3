using Cardlume.Engine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's own settings beside the client data: the cash id, the big centre symbol's height and the timings of
/// the cash respin and the big symbol, in seconds. Every list read has a value for each entry read.
/// </summary>
public sealed class ConfigData_Ironmere
{
    public int goldId = 10;
    public int bigSymbolHeight = 450;
    public float delayCashSymbolSfxOnTime = 0.3f;
    public float delayTimeFinishedRapidCash = 2f;
    public float delayTimeEffectPopupCashrespinEnd = 1f;
    public float DelayFirstReel = 1.5f;
    public float DelayLastReel = 2f;
    public float DelayRespinPopup = 2f;
    public float[] megaReelLastUpDuration = [0.2f, 0.2f];

    /// <summary>The big centre reel's stop dip, in the reel's own (unscaled) units.</summary>
    public float megaReelLastUpOffset = 8f;

    /// <summary>The picture of the trail a flying cash value draws; none when empty.</summary>
    public string resSFXTrail = IronmereArt.CashGlow;

    /// <summary>A last-cell effect template, kept for the settings' shape; nothing reads it.</summary>
    public string resSFXLastEffect = string.Empty;
    public float DelayFreeSpinExpand = 1f;
    public float ratioChangeExpand = 1f;
    public float timeScatterBackSfxOffTime = 0.2f;
    public float reelDuration = 20f;
    public float reelVelocity = 18f;
    public int reelDummyFirstCount = 8;
    public int reelDummyIntervalCount = 3;
    public float reelPreUpDownDuration = 0.3f;
    public float reelPreUpDownOffset = 20f;
    public float reelLastUpOffset = 10f;
    public float[] reelLastUpDuration = [0.2f, 0.2f];
    public float DelayRespinResultUpdateUI = 1f;
    public int countLastDirectingRespin = 3;
    public int countLastRespinSymbol = 6;
    public float timeLastDirectingRespin = 1f;
    public float ratioLastSymbolView = 1f;
    public float timeLastSymbolView = 1f;
    public float ratioTimeSlowSymbol = 0.1f;
    public float ratioTimeSlowSymbolBack = 1f;
    public Ease[] lastSymbolUpTweenType = [Ease.OutSine, Ease.OutBack];
    public Ease[] lastSymbolDownTweenType = [Ease.OutSine, Ease.InOutSine];
    public Ease[] lastTweenType = [Ease.OutQuad, Ease.OutBack];
    public AnimationCurve? lastAniCurve;
    public float DelayRespinReelRestart = 1f;
    public float DelayTransitionRespinBack = 1f;
    public float timeMoveCash = 0.5f;
    public float timeIntervalCash = 0.1f;
    public float delayFinished = 0.5f;
    public float durationMegaJackPotCount = 4f;
    public float durationCloseMegajackpot = 0.1f;
    public float centerReelEffectDuration = 1.2f;
    public float centerReelEffectDelayTime = 0.3f;
    public float reelEffectDurationCash = 1.2f;
    public float reelEffectDelayTimeCash = 0.3f;
    public float reelEffectVelocityCash = 30f;
    public float lastReelEffectDelayTime = 0.5f;
    public float lastReelEffectDuration = 1f;
    public float lastReelEffectVelocity = 30f;
}
