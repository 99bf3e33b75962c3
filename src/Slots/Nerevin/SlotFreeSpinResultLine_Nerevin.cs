using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// The multiple of the extra lines on the free-spin machine's frame: each split reel doubles it, its label growing
/// in the middle of the screen and then flying to its place on the frame; reset to 1 (hidden) at the end of the
/// staging. Labels exist up to <see cref="MaxMultiple"/>; a doubling past it resets the line.
/// </summary>
public sealed class SlotFreeSpinResultLine_Nerevin : Component
{
    public const string EffectSymbolSplittingMultiplier1 = "EffectSymbolSplittingMultiplier1";
    public const string EffectSymbolSplittingMultiplier2 = "EffectSymbolSplittingMultiplier2";

    /// <summary>The largest multiple with a label (every reel of the machine split once).</summary>
    public const int MaxMultiple = 32;

    public Node? parent;
    public Text? text_resultline_image;
    public Text? text_resultline_image_end;
    public int multiCount = 1;

    private Vector3 _restPosition;
    private Tween _move;
    private Tween _scale;

    public ConfigData_Nerevin Config => SlotClientDataManager_Nerevin.GetInstance()?.ConfigData ?? new ConfigData_Nerevin();

    private bool _found;

    protected override void OnWake() => FindParts();

    // The parts may be built after the component: looked up again until found.
    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        parent ??= Node.Find("parent");
        text_resultline_image ??= Node.Find("parent/text_resultline_image")?.GetComponent<Text>();
        text_resultline_image_end ??= Node.Find("parent/text_resultline_image_end")?.GetComponent<Text>();
        if (text_resultline_image is not null)
        {
            _restPosition = text_resultline_image.Node.LocalPosition;
            _found = true;
        }
    }

    /// <summary>The label of multiple <paramref name="multiple"/>, or none past <see cref="MaxMultiple"/>.</summary>
    public static string? Label(int multiple) =>
        multiple is >= 2 and <= MaxMultiple ? "x" + multiple.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>A reel split: the multiple doubles, its label grows in the middle and flies to its place.</summary>
    public void SetResultPerLine()
    {
        FindParts();
        KillTweens();
        multiCount *= 2;
        if (Label(multiCount) is not { } label || text_resultline_image is not { } moving)
        {
            ResetImageResultLine();
            return;
        }
        var config = Config;
        SlotSoundManager.Instance?.PlaySFX(EffectSymbolSplittingMultiplier1, false, 1f, false, 10f);
        moving.Content = label;
        moving.Node.LocalPosition = new Vector3(0f, -200f, 0f);
        moving.Node.LocalScale = new Vector3(2f, 2f, 1f);
        moving.Node.SetActive(true);
        parent?.SetActive(true);
        _scale = moving.Node.TweenScale(new Vector3(1.6f, 1.6f, 1f), config.ExtandingResultLineCenterSizeTime)
            .SetEase(config.ExtandingResultLineCenterSizeTweenType)
            .OnComplete(() =>
            {
                SlotSoundManager.Instance?.PlaySFX(EffectSymbolSplittingMultiplier2, false, 1f, false, 10f);
                _move = moving.Node.TweenLocalMove(_restPosition, config.ExtandingResultLineDirTime).SetEase(config.ExtandingResultLineTweenType);
                _scale = moving.Node.TweenScale(new Vector3(0.45f, 0.45f, 1f), config.ExtandingResultLineDirTime)
                    .SetEase(config.ExtandingResultLineTweenType)
                    .OnComplete(() =>
                    {
                        if (text_resultline_image_end is { } resting)
                        {
                            resting.Content = Label(multiCount) ?? string.Empty;
                            resting.Node.SetActive(true);
                        }
                        moving.Node.SetActive(false);
                    });
            });
    }

    /// <summary>Hidden, the multiple back to 1.</summary>
    public void ResetImageResultLine()
    {
        FindParts();
        parent?.SetActive(false);
        text_resultline_image_end?.Node.SetActive(false);
        multiCount = 1;
        KillTweens();
    }

    // A tween cut short runs its end at once (the resting label then shows the multiple it had reached).
    private void KillTweens()
    {
        _scale.Kill(complete: true);
        _move.Kill(complete: true);
        _scale.Kill(complete: true);
        if (text_resultline_image_end is { } resting && string.IsNullOrEmpty(resting.Content))
        {
            resting.Node.SetActive(false);
        }
    }
}
