using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's own settings (the machine's "config.json" gives the strips; a new asset holds the defaults below):
/// the wheel, the bonus game's counts and result popup, the transitions, the named waits of the card pairs and of the
/// free-spin popup's flights, and the mega strips the free-spin reels spin in bought play.
/// </summary>
public sealed class ConfigData_Glimmerdeep
{
    public const string DELAYPOPUPFREESPIN_READYTIME = "delayPopupFreeSpin_ReadyTime";
    public const string DELAYPOPUPFREESPIN_STARTTIME = "delayPopupFreeSpin_StartTime";
    public const string DURINGPOPUPFREESPIN_DIRTIME = "duringPopupFreeSpin_DirTime";

    /// <summary>Local position and rotation (degrees) of a card's face container when its turn begins.</summary>
    public System.Numerics.Vector3 cardOffsetPos = new(-13.8f, 35.7f, 0f);
    public System.Numerics.Vector3 cardOffsetRot = new(0f, 88f, 5.9f);

    /// <summary>The mega strips, one per free-spin reel, as a JSON array of arrays of whole numbers.</summary>
    public string? strDummySymbol;

    /// <summary><see cref="strDummySymbol"/> read by <see cref="Init"/>; an empty strip is refused (left out as missing).</summary>
    public List<List<int>?>? arrDummySymbol;

    /// <summary>Named waits of the card pairs (seconds).</summary>
    public List<DirData> listDirData = new();

    /// <summary>Named waits of the free-spin popup's flights (seconds).</summary>
    public List<DirData> listDirPopupFreeSpinData = new();

    /// <summary>The buy panel's options: seconds of the scale tween, the emblem's play speed, the tween's curve, the scale of the option not chosen.</summary>
    public float timeScale = 0.3f;
    public float timeSkeleton = 2f;
    public AnimationCurve? scaleAniCurve;
    public float scaleSmall = 0.85f;

    /// <summary>Seconds that set the wheel's turning speed: a ring turns 720 degrees and its overshoot in this time.</summary>
    public float wheelDuringTime = 2.4f;

    /// <summary>Seconds between the wheel's landing and its win effect.</summary>
    public float delay_SFXWinAreaWinTime = 0.3f;

    /// <summary>Seconds between placing the landed numbers and their flight.</summary>
    public float delayTimeMiddleDirecting = 0.2f;

    /// <summary>Seconds the landed wheel stays before it hides.</summary>
    public float delayWheelOffTime = 1.0f;

    /// <summary>Seconds between the wheel's landing and the flight of its numbers.</summary>
    public float delayTimeStartDirecting = 0.3f;

    /// <summary>Seconds the free-spin wheel's numbers and the bonus wheel's numbers fly, and their eases.</summary>
    public float durationTimeFreeSpinMulti = 1f;
    public float durationTimeBonusMulti = 1f;
    public Ease tweenTypeFreeSpin = Ease.InOutSine;
    public Ease tweenTypeBonus = Ease.InOutSine;

    /// <summary>The ease of the round's multiplier flying into the total-win popup.</summary>
    public Ease tweenType_PopupFreeSpin = Ease.InOutSine;

    /// <summary>Seconds a transition stays before the feature opens.</summary>
    public float totalTimeTransitionAfter = 1.2f;

    /// <summary>Seconds a bonus reply's count-up lasts, and before picks open again.</summary>
    public float winMoneyEffectTimeBonus = 0.8f;

    /// <summary>Seconds before the bonus result shows, after a cleared board and after the losing card.</summary>
    public float delayTimeTotalWinPopup_BonusJackpot = 1.0f;
    public float delayTimeTotalWinPopup_BonusFail = 1.6f;

    /// <summary>
    /// Prepares the settings: the mega strips read (a strip with no symbol is refused: that reel keeps its normal
    /// strip, since a reel cannot lay out from an empty one); the two lists of named waits get their names when empty.
    /// </summary>
    public void Init()
    {
        arrDummySymbol = null;
        if (!string.IsNullOrEmpty(strDummySymbol))
        {
            var strips = SlotJson.Deserialize<List<List<int>?>>(strDummySymbol) ?? new List<List<int>?>();
            for (int i = 0; i < strips.Count; i++)
            {
                if (strips[i] is { Count: 0 })
                {
                    strips[i] = null;
                }
            }
            arrDummySymbol = strips;
        }
        if (listDirData.Count == 0)
        {
            foreach (var name in new[] { "duringClear_StartCardTime", "duringClear_CenterTime", "duringClear_GainTime", "delayCardMatching_GainTime" })
            {
                listDirData.Add(new DirData { desc = "카드 금액 대기 시간", Name = name });
            }
        }
        if (listDirPopupFreeSpinData.Count == 0)
        {
            listDirPopupFreeSpinData.Add(new DirData { desc = "배수 나타나기 전 대기 시간", Name = DELAYPOPUPFREESPIN_READYTIME });
            listDirPopupFreeSpinData.Add(new DirData { desc = "배수 나타난후 대기 시간", Name = DELAYPOPUPFREESPIN_STARTTIME });
            listDirPopupFreeSpinData.Add(new DirData { desc = "배수가 날아가는 시간", Name = DURINGPOPUPFREESPIN_DIRTIME });
        }
    }

    /// <summary>The wait of that name among the card pairs' waits; 0 when there is none.</summary>
    public float GetFindDirData(string name) => Find(listDirData, name);

    /// <summary>The wait of that name among the free-spin popup's waits; 0 when there is none.</summary>
    public float GetFindDirPopupFreeSpinDataa(string name) => Find(listDirPopupFreeSpinData, name);

    /// <summary>A new list with the mega strip of that reel; none when nothing is read, the index is past the strips or the strip was refused.</summary>
    public List<int>? DummySymbolByReelIndex(int reelIndex) =>
        arrDummySymbol is not null && reelIndex >= 0 && reelIndex < arrDummySymbol.Count && arrDummySymbol[reelIndex] is { } strip
            ? new List<int>(strip)
            : null;

    public int GetDummySymbolCount() => arrDummySymbol?.Count ?? 0;

    private static float Find(List<DirData> list, string name)
    {
        foreach (var entry in list)
        {
            if (entry.Name == name)
            {
                return entry.fValue;
            }
        }
        return 0f;
    }

    /// <summary>A named wait: its description for the editor, its name, its seconds.</summary>
    public sealed class DirData
    {
        public string? desc;
        public string? Name;
        public float fValue;
    }
}
