using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's base board: five reels, a cell of the window is the reel of its column. It also carries a wash per
/// column that lights while the column's scatters wait for the free spins, and a cash frame per column for the cash
/// anticipation.
/// </summary>
public sealed class ReelMachine_Ironmere_Base : ReelMachine_Ironmere
{
    public const string BlinkMaskName = "mask";
    public const string BlinkHolderName = "SactterBlink";
    public const string CashFxName = "reelFxCash";

    /// <summary>The alpha of a lit wash.</summary>
    public const float BlinkAlpha = 0.9f;

    /// <summary>The wash of each column (none where the board has none).</summary>
    public readonly List<CanvasGroup?> listSactterBlinkGos = new();

    /// <summary>The cash anticipation's frame of each column.</summary>
    public readonly List<Node> listEffectReelCash = new();

    public override void Init()
    {
        base.Init();
        Reset();
    }

    /// <summary>Finds the washes and the cash frames and puts them all out.</summary>
    public void Reset()
    {
        listSactterBlinkGos.Clear();
        for (int i = 1; i <= 5; i++)
        {
            string path = BlinkMaskName + "/" + BlinkHolderName + "/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            listSactterBlinkGos.Add(Node.Find(path)?.GetComponent<CanvasGroup>());
        }
        CacheBlinkFades();
        listEffectReelCash.Clear();
        if (Node.Find(CashFxName) is { } frames)
        {
            for (int i = 0; i < frames.ChildCount; i++)
            {
                listEffectReelCash.Add(frames.GetChild(i));
            }
        }
        AllOffReelScatterBlink();
        AllOffEffectReelCash();
    }

    /// <summary>Reel <paramref name="col"/>, visible row <paramref name="row"/>; none for a column outside the reels.</summary>
    public override Symbol? GetSymbolTrim(int col, int row) => GetSymbolTrimFreeSpin(col, row);

    /// <summary>As the free board's; a spin that awards no free spins also puts its scatters and washes out.</summary>
    public override State ChangeSpinState() => SkipClearedState(state =>
    {
        if (SlotResultManager.Instance is { } results && !results.IsScatterWinCheck())
        {
            StopAllcatterSymbolForcedAllFXOff();
            AllOffReelScatterBlink();
        }
        state.setDone();
    });

    public void OnOffEffectReelCash(int reelIndex, bool isActive)
    {
        if (reelIndex >= 0 && reelIndex < listEffectReelCash.Count)
        {
            listEffectReelCash[reelIndex].SetActive(isActive);
        }
    }

    public void AllOffEffectReelCash()
    {
        foreach (var frame in listEffectReelCash)
        {
            frame.SetActive(false);
        }
    }

    /// <summary>The wash of column <paramref name="index"/>: lit at once, or faded out over the config's scatter fade time.</summary>
    public void OnOffReelScatterBlink(int index, bool isOn)
    {
        if (index < 0 || index >= listSactterBlinkGos.Count || listSactterBlinkGos[index] is not { } blink)
        {
            return;
        }
        Tweens.Kill(blink);
        float duration = isOn ? 0f : Config.timeScatterBackSfxOffTime;
        if (!isOn && (!blink.Node.ActiveSelf || blink.Alpha <= 0f || duration <= 0f))
        {
            // An unlit wash stays out of the drawing.
            blink.Alpha = 0f;
            blink.Node.SetActive(false);
            return;
        }
        blink.Node.SetActive(true);
        if (isOn)
        {
            blink.Alpha = BlinkAlpha;
            return;
        }
        blink.TweenFade(0f, duration).SetEase(Ease.Linear).OnComplete(_blinkFaded[index]);
    }

    private readonly List<Action> _blinkFaded = new();

    private void CacheBlinkFades()
    {
        _blinkFaded.Clear();
        for (int i = 0; i < listSactterBlinkGos.Count; i++)
        {
            var blink = listSactterBlinkGos[i];
            _blinkFaded.Add(() => blink?.Node.SetActive(false));
        }
    }

    public void AllOffReelScatterBlink()
    {
        for (int i = 0; i < listSactterBlinkGos.Count; i++)
        {
            OnOffReelScatterBlink(i, false);
        }
    }

    /// <summary>The visible scatters of reel <paramref name="index"/> wait over the frame; the length of their waiting (0 without the reel).</summary>
    public float PlayWaitingScatterSymbol(int index) => Reel<Reel_Ironmere>(index)?.PlayWaitingScatterSymbolTrim() ?? 0f;

    /// <summary>The scatters of reels 0 to <paramref name="reelIndex"/> stop waiting and show that they failed.</summary>
    public void ChangeScatterSymbol(int reelIndex)
    {
        for (int i = 0; i <= reelIndex && i < reelControllList.Count; i++)
        {
            if (Reel<Reel_Ironmere>(i) is { } reel)
            {
                reel.StopWinScatterSymbolTrim();
                reel.SetFailScatterSymbolTrim();
            }
        }
    }

    /// <summary>Every reel's visible scatters play "win"; the length of the last reel's.</summary>
    public float PlayAllWinScatterSymbol()
    {
        float duration = 0f;
        for (int i = 0; i < reelControllList.Count; i++)
        {
            duration = Reel<Reel_Ironmere>(i)?.PlayWinScatterSymbolTrim() ?? duration;
        }
        return duration;
    }

    /// <summary>Every reel's visible ordinary coins play "win"; the length of the last reel's.</summary>
    public float PlayWinCashSymbol()
    {
        float duration = 0f;
        for (int i = 0; i < reelControllList.Count; i++)
        {
            duration = Reel<Reel_Ironmere>(i)?.PlayWinCashSymbolTrim() ?? duration;
        }
        return duration;
    }

    public void StopAllcatterSymbolForcedAllFXOff()
    {
        for (int i = 0; i < reelControllList.Count; i++)
        {
            Reel<Reel_Ironmere>(i)?.StopWinScatterSymbolTrim();
        }
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
