namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's own timings (seconds unless said): the expanding symbol's staging, the extra lines' display and
/// the free-spin popups. Symbol 9 is the book, scatter and wild at once (<see cref="SCATERANDWILD"/>).
/// </summary>
public sealed class ConfigData_Nerevin
{
    public const int SCATERANDWILD = 9;

    public float ExtandSymbolCreateDelay = 0.2f;
    public int ExtandSymbolCreateDepth = 10;
    public float ExtandSymbolBeamFxDelay = 0.15f;

    /// <summary>Play-speed multiple of the win animations on the extra lines.</summary>
    public float ExtandingPayLineSpeed = 2.5f;

    public float ExtandingSymbolWildCreateDelay = 0.5f;
    public Color ExtandingBackGroundColor = new(0f, 0f, 0f, 1f);
    public float ExtandingWaitDelay = 1f;
    public float ExtandingBackGroundActiveWaitDelay = 1f;
    public float ExtandingSplitReelDelayMin = 0.5f;
    public float ExtandingSplitReelDelayMax = 2f;
    public float ExtandingSplitFromWinPayLineDelay = 1f;
    public float ExtandingResultLineCenterSizeTime = 0.5f;
    public Ease ExtandingResultLineCenterSizeTweenType = Ease.Linear;
    public float ExtandingResultLineDirTime = 0.5f;
    public Ease ExtandingResultLineTweenType = Ease.Linear;
    public float FxSpecialExpandingSandWildFadeInTime = 2f;
    public float FxSpecialExpandingSandWildFadeOutTime = 2f;
    public float FxSpecialExpandingSandWildWaitTime = 2f;
    public float DurationSymbolEndAniDelay = 0.5f;
    public float DurationSymbolPopFreeSpinDelay = 1f;
    public float PopFreeSpinStartDelay = 0.5f;
    public float PopFreeSpinActiveDelay = 0.5f;

    public static bool IsScatterAndWildSymbol(int id) => id == SCATERANDWILD;
}
