using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra) with the theme's
/// sounds: the total-win fanfare and the coin count while the end face counts, the button click.
/// </summary>
public sealed class PopFreeSpin_Pazmire : PopFreeSpin_NewGeneration
{
    /// <summary>Kept with the popup's settings; the faces close after the base's durations.</summary>
    public float DURATION_CLOSE = 10f;

    public PopFreeSpin_Pazmire()
        : base(new TypePazmireEqualityComparer())
    {
    }

    private static SlotManager_Pazmire? Manager => SM_Pazmire.Instance;

    /// <summary>Stops the end face's count-up.</summary>
    public void StopMoneyCountCoroutine() => StopMoneyCountRoutine();

    protected override void OnEndFaceOpening()
    {
        Manager?.PlaySFXExtra(SlotManager_Pazmire.EXTRA_CLIP.EffectPopupTotalwin);
        Manager?.PlaySFXCommon(CommonClip.CoWinCoinCountBiggerwinStart, isLoop: true);
    }

    protected override void OnCountEnded() => Manager?.StopSFXCommon(CommonClip.CoWinCoinCountBiggerwinStart);

    protected override void OnButton()
    {
        Manager?.PlaySFXCommon(CommonClip.CoBaseButton);
        Manager?.StopSFXCommon(CommonClip.CoWinCoinCountBiggerwinStart);
    }
}
