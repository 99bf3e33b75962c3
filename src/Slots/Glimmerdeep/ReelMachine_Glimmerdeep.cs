using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// One of Glimmerdeep's two boards (the base game's, the free spins'): the generation's machine spin sequence, a
/// placeholder spin that starts a second late when the free spins come next, and on the free board the multiplier
/// the wheel gave the round ("x3" over the reels).
/// </summary>
public sealed partial class ReelMachine_Glimmerdeep : ReelMachine_NewGeneration
{
    /// <summary>The pause before the first free spin's reels start.</summary>
    public const float FreeSpinStartPause = 1f;

    /// <summary>The multiplier text's node under the machine.</summary>
    public const string MultipleName = "Multiple";

    /// <summary>The free board's frame decorations, left and right, in grade order.</summary>
    public readonly List<Node> listSfxDecoLeft = new();
    public readonly List<Node> listSfxDecoRight = new();

    public const string DecoLeftPath = "Frame/Deco/L/Fx_GD_Lower_Deco_0";
    public const string DecoRightPath = "Frame/Deco/R/Fx_GD_Lower_Deco_0";
    public const int DecoCount = 5;

    private int indexGrade;

    /// <summary>The decoration grade (0: plain); the free board redraws its decorations on every change.</summary>
    public int IndexGrade
    {
        get => indexGrade;
        set
        {
            indexGrade = value;
            if (IsFreeSpin)
            {
                SetSfxDeco();
            }
        }
    }

    /// <summary>This is the free spins' board.</summary>
    public bool IsFreeSpin => SlotManager_Base.Instance?.reel_machine_freeSpin == this;

    private Text? _multiple;

    /// <summary>The multiplier text shown over the board; empty hides it.</summary>
    public string MultipleText => _multiple?.Content ?? string.Empty;

    public override SequencialState GetFakeSpinState()
    {
        var sequence = new SequencialState();
        int order = 0;
        if (SM_Glimmerdeep.Instance is { IsNextFreeSpin: true } && SlotRuleManager.Instance is { StartFreeSpinMode: true }
            && SubGameStateManager_Base.Instance is SubGameStateManager_Glimmerdeep builder)
        {
            sequence.insert(0, builder.State_DelayNext(FreeSpinStartPause));
            order = 1;
        }
        foreach (var controller in reelControllList)
        {
            if (controller.GetPreSpinState() is { } preSpin)
            {
                sequence.insert(order, preSpin);
            }
        }
        return sequence;
    }

    /// <summary>Dims every symbol of every reel.</summary>
    public void ForcedDimmedAllReelFakeSymbol()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Glimmerdeep)?.ForcedDimmedFakeSymbol();
        }
    }

    /// <summary>Dims the result symbols of the reels from <paramref name="start"/> to the last (none when it is past the last).</summary>
    public void ForcedDimmedReelResultSymbol(int start)
    {
        for (int i = Math.Max(0, start); i < reelControllList.Count; i++)
        {
            (reelControllList[i].reel as Reel_Glimmerdeep)?.ForcedDimmedResultSymbol();
        }
    }

    /// <summary>Dims the result symbols of the reels from the first to <paramref name="end"/>.</summary>
    public void ForcedDimmedFrontReelResultSymbol(int end)
    {
        for (int i = 0; i <= end && i < reelControllList.Count; i++)
        {
            (reelControllList[i].reel as Reel_Glimmerdeep)?.ForcedDimmedResultSymbol();
        }
    }

    /// <summary>The round's multiplier over the board ("x{0}"), or nothing for an empty text.</summary>
    public void SetMultiple(string text)
    {
        _multiple ??= Node.Find(MultipleName)?.GetComponent<Text>();
        if (_multiple is null)
        {
            return;
        }
        _multiple.Content = text ?? string.Empty;
        _multiple.Node.SetActive(!string.IsNullOrEmpty(text));
    }

    public void SetMultiple(long multiplier) => SetMultiple(string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier));

    /// <summary>The board's decorations for its grade; the plain look has none.</summary>
    /// <summary>
    /// The free board's decorations: in free spins, grade g shows the first g + 1 of each side; below grade 1 (or
    /// outside free spins) only the first keeps its state; a grade past the decorations changes nothing.
    /// </summary>
    public void SetSfxDeco()
    {
        if (listSfxDecoLeft.Count == 0)
        {
            Collect(DecoLeftPath, listSfxDecoLeft);
            Collect(DecoRightPath, listSfxDecoRight);
        }
        int count = listSfxDecoLeft.Count;
        if (indexGrade > count - 1)
        {
            return;
        }
        for (int i = 1; i < count; i++)
        {
            Show(i, false);
        }
        if (SlotSpinStateManager.instance is { freespin_flag: false } || indexGrade < 1)
        {
            return;
        }
        for (int i = 0; i <= Math.Min(indexGrade, count - 1); i++)
        {
            Show(i, true);
        }
    }

    private void Show(int i, bool on)
    {
        listSfxDecoLeft[i].SetActive(on);
        if (i < listSfxDecoRight.Count)
        {
            listSfxDecoRight[i].SetActive(on);
        }
    }

    private void Collect(string path, List<Node> list)
    {
        list.Clear();
        for (int i = 1; i <= DecoCount; i++)
        {
            if (Node.Find(path + i.ToString(CultureInfo.InvariantCulture)) is { } deco)
            {
                list.Add(deco);
            }
        }
    }
}
