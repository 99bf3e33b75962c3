using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// One Kyrelle reel set of six reels (the base one and the free-spin one): its jackpot counters ("Frame/Jackpot"),
/// the jackpot effect and line-count label of each visible row used while the sixth reel gives its anticipation
/// ("reelFxJackpot"), the layer of the travelling pay-line effects ("reelFxPayLine"), the line-dimming image over the
/// reel background ("reelbg/ReelLine/5"), the cached positions of its visible cells, the stop-win loop of the matching
/// cells while the sixth reel spins, and the spin sequence of the whole set, which ends once every reel has laid out
/// its result.
/// </summary>
public sealed class ReelMachine_Kyrelle : ReelMachine_Base
{
    public const string JackpotPath = "Frame/Jackpot";
    public const string EffectJackpotPath = "reelFxJackpot/FxJackpotRoot ({0})";
    public const string TextCountPath = "reelFxJackpot/text_win_money ({0})";
    public const string PayLineLayerPath = "reelFxPayLine";
    public const string LineImagePath = "reelbg/ReelLine/5";

    public Jackpot_Kyrelle? JackpotKyrelle { get; set; }
    public Node?[] ArrEffectJackpotGOs { get; set; } = new Node?[3];
    public Text?[] ArrTextCountJackpot { get; set; } = new Text?[3];
    public Node? ReelFxJackpotGO { get; set; }
    public Image? LineDimmedImage { get; set; }

    /// <summary>The running stop-win loop, or none.</summary>
    public Routine? ProcessStopWinRef { get; private set; }

    /// <summary>The world positions of each reel's visible cells, top row first.</summary>
    public Dictionary<int, List<Vector3>>? dicSymbolPositionByReel;

    protected override IEnumerator? OnStart()
    {
        Reset();
        OffAllEffectJackpotGO();
        return null;
    }

    /// <summary>Finds the parts by their paths (a missing one stays empty) and empties the count labels.</summary>
    public void Reset()
    {
        JackpotKyrelle = Node.Find(JackpotPath)?.GetComponent<Jackpot_Kyrelle>();
        var effects = new Node?[3];
        var labels = new Text?[3];
        for (int row = 0; row < 3; row++)
        {
            effects[row] = Node.Find(Path(EffectJackpotPath, row));
            labels[row] = Node.Find(Path(TextCountPath, row))?.GetComponent<Text>();
        }
        ArrEffectJackpotGOs = effects;
        ArrTextCountJackpot = labels;
        ReelFxJackpotGO = Node.Find(PayLineLayerPath);
        LineDimmedImage = Node.Find(LineImagePath)?.GetComponent<Image>();
        OffAllTextCountJackpot();
    }

    /// <summary>Every controller and its reel made ready, in order.</summary>
    public void Init()
    {
        if (JackpotKyrelle is null && LineDimmedImage is null)
        {
            Reset();
        }
        foreach (var controller in reelControllList)
        {
            (controller as ReelController_Kyrelle)?.Init();
            (controller.reel as Reel_Kyrelle)?.Init();
        }
    }

    /// <summary>Caches the world position of every visible cell.</summary>
    public void InitDicPositions()
    {
        dicSymbolPositionByReel ??= new Dictionary<int, List<Vector3>>();
        int rows = SlotClientDataManager.Get().visibleRow;
        for (int k = 0; k < reelControllList.Count; k++)
        {
            for (int r = 0; r < rows; r++)
            {
                if (GetSymbolTrim(k, r) is not { } symbol)
                {
                    continue;
                }
                if (!dicSymbolPositionByReel.TryGetValue(k, out var positions))
                {
                    positions = new List<Vector3>();
                    dicSymbolPositionByReel[k] = positions;
                }
                positions.Add(symbol.Node.Position);
            }
        }
    }

    /// <summary>The cached world position of visible cell (<paramref name="col"/>, <paramref name="row"/>); zero for a reel not cached.</summary>
    public Vector3 GetSymbolPositionTrim(int col, int row) =>
        dicSymbolPositionByReel is { } map && map.TryGetValue(col, out var positions) && row >= 0 && row < positions.Count ? positions[row] : Vector3.Zero;

    /// <summary>Every reel's sequence together (a stop reaches all), then <see cref="ChangeSpinState"/>.</summary>
    public SequencialState Sequence_Spin()
    {
        var reels = new ConcurrentState { flagSkipActive = true };
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_Kyrelle kyrelle && kyrelle.Sequence_ReelSpin() is { } spin)
            {
                reels.insert(spin);
            }
        }
        return SpinSequence(reels);
    }

    /// <summary>The skip cleared and the spin made unskippable; the state ends once every reel has its result symbols, the squares given back.</summary>
    public override State ChangeSpinState() => ResultsLaidState(IsAllFinishResultSymbol, ResetSymbolJackpotEffect);

    public bool IsAllFinishResultSymbol()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Kyrelle { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    public bool IsAllStopSymbolAnimation()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Kyrelle reel && reel.IsPlayAnimation())
            {
                return false;
            }
        }
        return true;
    }

    public override void ResetReelMachine()
    {
        base.ResetReelMachine();
        SetBGLineLight();
    }

    public void SetBGLineLight()
    {
        if (LineDimmedImage is not null)
        {
            LineDimmedImage.Color = Color.White;
        }
    }

    public void SetBGLineDimmed()
    {
        if (LineDimmedImage is not null)
        {
            LineDimmedImage.Color = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
        }
    }

    public void AllJackpotSymbolDimmed()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Kyrelle)?.JackpotSymbolDimmed();
        }
    }

    public void ResetSymbolJackpotEffect()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Kyrelle)?.ResetSymbolJackpotEffect();
        }
    }

    public void ResetAllRefreshSymbol()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Kyrelle)?.RefreshSymbol();
        }
    }

    public void OnOffEffectJackpotGO(bool on, int row)
    {
        if (row >= 0 && row < ArrEffectJackpotGOs.Length)
        {
            ArrEffectJackpotGOs[row]?.SetActive(on);
        }
    }

    public void OffAllEffectJackpotGO()
    {
        for (int row = 0; row < ArrEffectJackpotGOs.Length; row++)
        {
            ArrEffectJackpotGOs[row]?.SetActive(false);
        }
    }

    /// <summary>The line count of a row's label; nothing for a row without one.</summary>
    public void SetTextCountJackpot(int row, int count)
    {
        if (row >= 0 && row < ArrTextCountJackpot.Length && ArrTextCountJackpot[row] is { } label)
        {
            label.Content = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OffAllTextCountJackpot()
    {
        foreach (var label in ArrTextCountJackpot)
        {
            if (label is not null)
            {
                label.Content = "";
            }
        }
    }

    /// <summary>The stop-win loop on <paramref name="cells"/>, in place of any running one.</summary>
    public void StartProcessStopWin(List<Cell> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        StopProcessStopWin();
        if (Node.ActiveInHierarchy)
        {
            ProcessStopWinRef = StartRoutine(ProcessStopWin(cells));
        }
    }

    public void StopProcessStopWin()
    {
        if (ProcessStopWinRef is { } running)
        {
            running.Stop();
            ProcessStopWinRef = null;
        }
    }

    /// <summary>Squares and the stop-win animation on every cell, a pause, then everything back at rest, over and over until stopped.</summary>
    public IEnumerator ProcessStopWin(List<Cell> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var wait = SlotCommonCallback.WaitForSecond(SlotClientDataManager_Kyrelle.Config.DelayLoopJcakpotSymbol);
        while (true)
        {
            var machine = SM_Kyrelle.Instance?.ReelMachine_Active ?? this;
            foreach (var cell in cells)
            {
                if (machine.GetSymbolTrim(cell) is Symbol_Kyrelle symbol)
                {
                    symbol.CreateEffectExpect();
                    symbol.PlayAniStopWin(false);
                }
            }
            yield return wait;
            machine.ResetSymbolJackpotEffect();
            machine.ResetAllRefreshSymbol();
        }
    }

    private static string Path(string format, int row) => string.Format(CultureInfo.InvariantCulture, format, row);
}
