using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// One of Lunavar's two boards (the base game's, the free spins'): the generation's machine spin sequence, and the
/// fortune counter over the reels — its label, its two maximum marks (88 and 888), the flight of one wild's
/// multiplier into it with the counter's punch, and the wilds' multiplier badges.
/// </summary>
public sealed partial class ReelMachine_Lunavar : ReelMachine_NewGeneration
{
    public const string CounterName = "TextAccrueMultiples";
    public const string MaxMarksName = "MaxMultiples";
    public const int INDEX_VELMORA = 0;
    public const int INDEX_SUPER_VELMORA = 1;

    public Text? TextAccrueMultiples;
    public readonly Node?[] MaxMultiples = new Node?[2];

    /// <summary>The counter stopped on a maximum mark during this round.</summary>
    public bool IsStopDirMaxFortune { get; private set; }

    public override void Init()
    {
        TextAccrueMultiples = Node.Find(CounterName)?.GetComponent<Text>();
        MaxMultiples[INDEX_VELMORA] = Node.Find(MaxMarksName + "/velmora");
        MaxMultiples[INDEX_SUPER_VELMORA] = Node.Find(MaxMarksName + "/superVelmora");
        InitDoubleUp();
        ReSetTextAccrueMultiple();
    }

    /// <summary>A reel's symbol by its place in the reel's list (buffer rows included); none outside either range.</summary>
    public Symbol? GetSymbol(int reel, int index) =>
        reel >= 0 && reel < reelControllList.Count ? reelControllList[reel].reel.GetSymbol(index) : null;

    /// <summary>The counter shows (it stands over the reels of either board).</summary>
    public void SetActiveTextAccrueMultiples() => TextAccrueMultiples?.Node.SetActive(true);

    /// <summary>The counter's text; at the cap of the round's kind the text empties and that kind's mark shows instead.</summary>
    public void SetTextAccrueMultiple(string text)
    {
        if (TextAccrueMultiples is null)
        {
            return;
        }
        var manager = SM_Luna.Instance;
        if (manager is not null && manager.IsMaxFortune())
        {
            TextAccrueMultiples.Content = "";
            ShowMark(manager.IsMax88() ? INDEX_VELMORA : INDEX_SUPER_VELMORA);
            return;
        }
        ShowMark(-1);
        TextAccrueMultiples.Content = text;
    }

    /// <summary>The counter back to "1x", both marks hidden.</summary>
    public void ReSetTextAccrueMultiple()
    {
        ShowMark(-1);
        if (TextAccrueMultiples is not null)
        {
            TextAccrueMultiples.Content = "1x";
        }
    }

    public void ResetStopDirMaxFortune() => IsStopDirMaxFortune = false;

    public void SetStopDirMaxFortune() => IsStopDirMaxFortune = true;

    /// <summary>The counter label of this board.</summary>
    public Text? GetTextAccrueMultiples() => TextAccrueMultiples;

    /// <summary>Shows or hides one maximum mark; an index outside the two does nothing.</summary>
    public void OnOffMaxMultiple(int index, bool isActive)
    {
        if (index >= 0 && index < MaxMultiples.Length)
        {
            MaxMultiples[index]?.SetActive(isActive);
        }
    }

    /// <summary>Shows or hides both maximum marks.</summary>
    public void AllOnOffMaxMultiple(bool isActive)
    {
        for (int i = 0; i < MaxMultiples.Length; i++)
        {
            OnOffMaxMultiple(i, isActive);
        }
    }

    /// <summary>Every maximum mark hidden.</summary>
    public void ResetMaxMultiple() => AllOnOffMaxMultiple(false);

    /// <summary>Every visible wild of this board shows its multiplier badge (on) or hides it (off).</summary>
    public void AllOnOffSymbolMultiple(bool on)
    {
        var results = SlotResultManager_Lunavar.GetInstance;
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var controller in reelControllList)
        {
            for (int row = 0; row < rows; row++)
            {
                if (controller.reel.GetSymbolTrim(row) is Symbol_Lunavar { symbol_id: Consts_Lunavar.SYMBOL_WILD } wild)
                {
                    wild.SetMultiple(on ? results?.GetResultWildMultiTrim(controller.reel.reel_index, row) ?? 0 : 0);
                }
            }
        }
    }

    /// <summary>
    /// The flight of one wild's multiplier to the counter: its hit sound now; the mode's off delay after it arrives,
    /// the accrued multiple grows by it (held at the kind's cap), the counter shows it and punches. Returns how long
    /// the collection waits before the next multiplier.
    /// </summary>
    public float SymbolMultipleDir(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var manager = SM_Luna.Instance;
        var config = SlotClientDataManager_Lunavar.GetInstance()?.Mode ?? new ConfigData_Lunavar();
        int value = SlotResultManager_Lunavar.GetInstance?.GetResultWildMultiTrim(cell.col, cell.row) ?? 0;
        manager?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectFortunePointMultiHit);
        float seconds = config.FlightSeconds;
        if (GetSymbolTrim(cell.col, cell.row) is Symbol_Lunavar wild)
        {
            wild.FlyBadge(seconds, TextAccrueMultiples?.Node);
        }
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(() => Arrive(value, config), seconds + config.Time_DelayOffSymbolMultiple));
        }
        else
        {
            Arrive(value, config);
        }
        return config.CollectSeconds;
    }

    private void Arrive(int value, ConfigData_Lunavar config)
    {
        if (SM_Luna.Instance is not { } manager)
        {
            return;
        }
        manager.SetAddMulti(value);
        manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectTotalMultiplierSaving);
        SetTextAccrueMultiple(manager.AccrueMultiple < 2 ? "1x" : manager.AccrueMultiple.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x");
        if (manager.IsMaxFortune())
        {
            SetStopDirMaxFortune();
        }
        Punch(TextAccrueMultiples?.Node, config);
    }

    private void Punch(Node? node, ConfigData_Lunavar config)
    {
        if (node is null || !node.ActiveInHierarchy)
        {
            return;
        }
        float half = config.Time_PlayPunchScaleAccrueMultiple / 2f;
        float size = config.Scale_PunchScaleAccrueMultiple;
        node.TweenScale(new Vector3(size, size, 1f), half).OnComplete(() => node.TweenScale(Vector3.One, half));
    }

    private void ShowMark(int index)
    {
        ResetMaxMultiple();
        OnOffMaxMultiple(index, true);
        TextAccrueMultiples?.Node.SetActive(true);
    }
}
