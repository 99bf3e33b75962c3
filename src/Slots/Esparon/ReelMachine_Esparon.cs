using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's reel machine (a scene holds a base one and a free-spin one): the ways counter, the reel part of
/// every spin, the anticipation title, the free-spin frame effects of each kind, and the free-spin wild
/// overlay, one overlay reel per reel: gooey wilds stay and slide to the top rows; heat wilds are revealed one
/// by one, in the result's shuffled order, while the reels still spin.
/// </summary>
public sealed class ReelMachine_Esparon : ReelMachine_Base
{
    public const string CounterPath = "TopUIPayLine/TextPayLine";
    public const string GooeyMoveSound = "EffectSymbolWildGooey";

    public int mega_way_count = 1;
    public Text? text_mega_way;
    public bool show_heat_wild;
    public List<Cell> list_heat_wild = new();
    public float heat_wild_duration;
    public readonly List<ReelController_EsparFreeSpinWild> list_reel_wild = new();
    public bool base_machine;
    public Node? title_normal_fx;
    public Node? title_freespin_fx;
    public readonly List<Node> list_gooey_fx = new();
    public readonly List<Node> list_heatchili_fx = new();

    /// <summary>The base machine, or the free-spin one, of the running machine.</summary>
    public static ReelMachine_Esparon? Of(bool freeSpin) =>
        (freeSpin ? SlotManager_Base.Instance?.reel_machine_freeSpin : SlotManager_Base.Instance?.reel_machine_base) as ReelMachine_Esparon;

    protected override void OnWake()
    {
        base.OnWake();
        list_reel_wild.Clear();
        Node.GetComponentsInChildren(true, list_reel_wild);
        text_mega_way = Node.Find(CounterPath)?.GetComponent<Text>();
        ClearPayLine();
        FindSceneParts();
    }

    /// <summary>The title effects of the base machine, or the frame effects of the free-spin one (again when the scene sets the kind after creation).</summary>
    public void FindSceneParts()
    {
        if (base_machine)
        {
            title_normal_fx = Node.Find("Frame/title/titleimg/Fx_Esparon_Title");
            title_freespin_fx = Node.Find("Frame/title/titleimg/Fx_Esparon_Title_expect");
            title_normal_fx?.SetActive(true);
            title_freespin_fx?.SetActive(false);
            return;
        }
        AddFx(list_gooey_fx, "Frame/Fx_BG_Back/Fx_EPN_BG_Back_Glow_Red", "Frame/Fx_BG_Front/Fx_EPN_BG_Front_Red");
        AddFx(list_heatchili_fx, "Frame/Fx_BG_Front/Fx_EPN_BG_Front_Blue", "Frame/Fx_BG_Back/Fx_EPN_BG_Back_Glow_Blue");
    }

    public void ClearPayLine()
    {
        mega_way_count = 1;
        if (text_mega_way is not null)
        {
            text_mega_way.Content = "";
        }
    }

    /// <summary>Multiplies a landed column's length into the counter and pops the label.</summary>
    public void SetMegaWay(int count)
    {
        mega_way_count *= count;
        ShowMegaWay();
    }

    /// <summary>
    /// The counter after a rule read: the product of the laid-out columns. Computed afresh from the reels, so a
    /// second read while the machine stays open shows the same product instead of multiplying on top of it.
    /// </summary>
    public void RefreshMegaWay()
    {
        int product = 1;
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Esparon { GetResultSymbolCnt: > 0 } reel)
            {
                product *= reel.GetResultSymbolCnt;
            }
        }
        mega_way_count = product;
        ShowMegaWay();
    }

    public override SequencialState GetFakeSpinState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, SpinFakeStartState());
        sequence.insert(1, PayLineClearState());
        var reels = new ConcurrentState();
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_Esparon esparon && esparon.GetPreSpinState() is { } preSpin)
            {
                reels.insert(preSpin);
            }
        }
        sequence.insert(2, reels);
        return sequence;
    }

    public SequencialState GetSpinState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, SpinStartState());
        var reels = new ConcurrentState { flagSkipActive = true };
        foreach (var controller in reelControllList)
        {
            if (controller is ReelController_Esparon esparon && esparon.GetSpinState() is { } spin)
            {
                reels.insert(spin);
            }
        }
        sequence.insert(0, reels);
        sequence.insert(1, SpinEndState());
        sequence.insert(1, ChangeSpinState());
        return sequence;
    }

    /// <summary>Before the reels move: the overlay cleared for the coming spin.</summary>
    public State SpinFakeStartState() => Do(SkeletonBeforeFreeSpinWildClear);

    public State PayLineClearState() => Do(ClearPayLine);

    /// <summary>The result known, before any reel's dummy spin: the free-spin wilds taken in (gooey) or queued hidden (heat).</summary>
    public State SpinStartState() => Do(SpinStart);

    /// <summary>Every reel stopped: the title back, the heat wilds still queued revealed.</summary>
    public State SpinEndState() => Do(SpinEnd);

    public void ScatterEffectTitle(bool isActive)
    {
        if (title_normal_fx is null || title_freespin_fx is null)
        {
            return;
        }
        title_freespin_fx.SetActive(isActive);
        title_normal_fx.SetActive(!isActive);
    }

    public void FreeSpinEffectFrame()
    {
        bool gooey = SlotManager_Esparon.IsGooeyChiliWild;
        for (int i = 0; i < list_gooey_fx.Count; i++)
        {
            list_gooey_fx[i].SetActive(gooey);
            if (i < list_heatchili_fx.Count)
            {
                list_heatchili_fx[i].SetActive(!gooey);
            }
        }
    }

    public void ResultSymbolUnderFrame()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Esparon)?.ResultSymbolUnderFrame();
        }
    }

    public void SetFreeSpinDummySymbol()
    {
        foreach (var controller in reelControllList)
        {
            (controller.reel as Reel_Esparon)?.FreeSkeletonDummySymbols();
        }
    }

    public Symbol_Esparon? GetResultSymbol(int col, int row) =>
        col >= 0 && col < reelControllList.Count && reelControllList[col].reel is Reel_Esparon reel ? reel.GetSymbolResult(row) : null;

    public Symbol_Esparon? GetResultSymbolCell(Cell cell) => GetResultSymbol(cell.col, cell.row);

    /// <summary>The result symbol at a visible row (the engine's look-up of a cell).</summary>
    public override Symbol? GetSymbolTrim(int col, int row) => GetResultSymbol(col, row);

    public Reel_EsparFreeSpinWild? GetWildOverlay(int col) => col >= 0 && col < list_reel_wild.Count ? list_reel_wild[col].reel : null;

    public Symbol_Esparon? GetSymbolTrim_Wild(int col, int row) => GetWildOverlay(col)?.GetSymbolTrim(row);

    public Symbol_Esparon? GetSymbolTrim_Wild(Cell cell) => GetSymbolTrim_Wild(cell.col, cell.row);

    public void GooeyChiliWildAdd()
    {
        foreach (var overlay in list_reel_wild)
        {
            overlay.reel?.AddGooeyWildSymbol();
        }
    }

    public void GooeyChiliWildShow(int reel) => GetWildOverlay(reel)?.ShowGooeyWildSymbol();

    public void HeatChiliWildAdd(Cell cell) => GetWildOverlay(cell.col)?.AddHeatWildSymbol(cell.row);

    public void HeatChiliWildShow(Cell cell) => GetWildOverlay(cell.col)?.ShowHeatWildSymbol(cell.row);

    public void HeatChiliWildDepth(int reel) => GetWildOverlay(reel)?.HeatWildSymbolDepth();

    public void HeatChiliHideSymbol()
    {
        foreach (var overlay in list_reel_wild)
        {
            overlay.reel?.HideHeatWildOriginSymbol();
        }
    }

    public void SkeletonBeforeFreeSpinWildClear()
    {
        foreach (var overlay in list_reel_wild)
        {
            overlay.reel?.SpinBeforeCheck();
        }
    }

    public void FreeSpinWildClear()
    {
        foreach (var overlay in list_reel_wild)
        {
            overlay.reel?.ClearSymbol();
        }
    }

    public void FreeSpinWildChange(Symbol_Esparon symbol, Cell cell)
    {
        if (cell.col >= 0 && cell.col < reelControllList.Count && reelControllList[cell.col].reel is Reel_Esparon reel)
        {
            reel.FreeSpinWildChange(symbol, cell.row);
        }
    }

    public void SpinStart()
    {
        if (SlotManager_Esparon.IsGooeyChiliWild)
        {
            bool moving = false;
            foreach (var overlay in list_reel_wild)
            {
                overlay.reel?.RePositionSymbol();
                if (!moving && overlay.reel?.EnableMoveSymbol() == true)
                {
                    moving = true;
                }
            }
            if (moving)
            {
                SlotSoundManager.Instance?.PlaySFX(GooeyMoveSound, false, 1f, false, 10f);
            }
            GooeyChiliWildAdd();
        }
        else if (SlotManager_Esparon.IsHeatChiliWild && SlotResultManager_Esparon.GetInstance() is { } results)
        {
            list_heat_wild = results.list_wild_cell;
            show_heat_wild = true;
            var config = SlotClientDataManager_Esparon.GetInstance()?.configData;
            heat_wild_duration = config?.GetHeatChiliWildShowTime() ?? 0f;
            config?.GetHeatChiliWildBetweenTime();
            results.CreateFreeSpinWildSymbol();
        }
    }

    public void SpinEnd()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            ScatterEffectTitle(false);
        }
        if (!SlotManager_Esparon.IsHeatChiliWild)
        {
            return;
        }
        show_heat_wild = false;
        foreach (var cell in list_heat_wild)
        {
            HeatChiliWildShow(cell);
        }
        list_heat_wild.Clear();
        HeatChiliHideSymbol();
    }

    protected override void OnFrame()
    {
        if (!show_heat_wild || list_heat_wild.Count == 0 || SlotSpinStateManager.instance is not { } spin || spin.current_state == SpinState.NOSKIPABLE)
        {
            return;
        }
        heat_wild_duration -= Time.DeltaTime;
        if (heat_wild_duration > 0f)
        {
            return;
        }
        HeatChiliWildShow(list_heat_wild[0]);
        heat_wild_duration = SlotClientDataManager_Esparon.GetInstance()?.configData.GetBetweenTime ?? 0f;
        list_heat_wild.RemoveAt(0);
    }

    private void ShowMegaWay()
    {
        if (text_mega_way is null)
        {
            return;
        }
        text_mega_way.Content = mega_way_count.ToString(CultureInfo.InvariantCulture);
        var label = text_mega_way.Node;
        Tweens.Kill(label);
        label.TweenScale(new Vector3(1.4f, 1.4f, 1.4f), 0.05f).SetEase(Ease.InCubic)
            .OnComplete(() => label.TweenScale(Vector3.One, 0.05f).SetEase(Ease.InCubic));
    }

    private void AddFx(List<Node> list, params string[] paths)
    {
        list.Clear();
        foreach (string path in paths)
        {
            if (Node.Find(path) is { } fx)
            {
                list.Add(fx);
            }
        }
    }

    private static State Do(Action work) => SubGameStates.Do(work);
}
