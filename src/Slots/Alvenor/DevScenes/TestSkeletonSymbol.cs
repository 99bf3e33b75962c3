/*
 * Drives the symbols scene from lists and buttons that the scene builder assigns. On start it
 * copies each symbol template, labels the matching button and wires the clicks; a symbol, its
 * button and its effect share one index. The spin and stop buttons act on the single wild in
 * spinSymbol. Separately, TestState builds nested sequences from the small state factories below
 * it and starts the outermost one.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Developer scene: the theme's symbol templates one by one with their effect objects (a button each toggles the
/// effect), the spinning wild on demand, and a small state tree for trying the state kit.
/// </summary>
public sealed class TestSkeletonSymbol : Component
{
    public List<Node> listSymbol = new();
    public List<Node> listEffect = new();
    public List<Symbol> symbols = new();
    public List<Button> listButton = new();
    public Symbol_Alvenor? spinSymbol;
    public Button? btnSpin;
    public Button? btnSpinStop;
    public State? mainState;

    private readonly Action _spin;
    private readonly Action _stop;

    public TestSkeletonSymbol()
    {
        _spin = OnClickSpinBtn;
        _stop = OnClickStopSpinBtn;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        listButton.Clear();
        if (Node.Find("btns") is { } buttons)
        {
            buttons.GetComponentsInChildren(false, listButton);
        }
        // The templates belong to the pool, so inactive copies are made and the templates stay as
        // they are. A symbol beyond the last button still gets its copy, but no label or handler.
        for (int i = 0; i < listSymbol.Count; i++)
        {
            var copy = Instantiate(listSymbol[i], Node, worldPositionStays: false);
            copy.LocalPosition = System.Numerics.Vector3.Zero;
            if (copy.GetComponent<Symbol>() is { } symbol)
            {
                symbols.Add(symbol);
            }
            copy.SetActive(false);
            if (i < listButton.Count)
            {
                if (listButton[i].Node.Find("Text")?.GetComponent<Text>() is { } label)
                {
                    label.Content = copy.Name;
                }
                // The loop variable is shared by all the lambdas, so each needs its own copy. With
                // three symbols, every button would otherwise pass 3 and OnClickButton would
                // ignore it as out of range.
                int index = i;
                listButton[i].OnClick.AddListener(() => OnClickButton(index));
            }
        }
        btnSpin?.OnClick.AddListener(_spin);
        btnSpinStop?.OnClick.AddListener(_stop);
        return null;
    }

    public void OnClickButton(int index)
    {
        if (index >= 0 && index < listEffect.Count)
        {
            listEffect[index].SetActive(!listEffect[index].ActiveSelf);
        }
    }

    public void OnClickSpinBtn()
    {
        if (spinSymbol is null)
        {
            return;
        }
        // The ids are the skins of the x4, x3 and x5 wilds, in that order.
        spinSymbol.StartSpin(new List<int> { 24, 23, 25 }, new List<int> { 24, 23, 25 }, 0f);
        spinSymbol.SetAnimation(Consts_Common.MOTION_WIN, true);
    }

    public void OnClickStopSpinBtn() => spinSymbol?.StopSpin();

    /// <summary>A small tree of timed states: 2 s, then 2 s and 1 s in sequence.</summary>
    public void TestState()
    {
        // Building the tree starts no timer, since each one begins in its state's start callback;
        // onStart sets it going. The first step lasts 2 + 2 + 1 = 5 seconds, and the second
        // finishes as soon as it starts.
        var sequence = new SequencialState();
        sequence.insert(0, GetBaseGameState());
        sequence.insert(1, SpinEndDelayState());
        sequence.addOnEndCallback(static () => { });
        mainState = sequence;
        sequence.onStart();
    }

    public SequencialState GetBaseGameState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, GetNextSubGameStart_Base());
        return sequence;
    }

    public SequencialState GetNextSubGameStart_Base()
    {
        var sequence = new SequencialState();
        sequence.insert(0, StateAdd());
        sequence.insert(1, GetFreeSpinStartState());
        return sequence;
    }

    public State StateAdd() => After(2f, skippable: false);

    public SequencialState GetFreeSpinStartState()
    {
        var sequence = new SequencialState();
        sequence.insert(0, After(2f, skippable: true));
        sequence.insert(1, After(1f, skippable: true));
        return sequence;
    }

    /// <summary>
    /// Despite the name there is no wait: the start callback marks the state done at once.
    /// </summary>
    public State SpinEndDelayState()
    {
        var state = new State();
        state.addOnStartCallback(state.setDone);
        return state;
    }

    /// <summary>
    /// The timeout runs from the moment the state starts, not from its creation, so steps placed
    /// later in a sequence keep their full length.
    /// </summary>
    private State After(float seconds, bool skippable)
    {
        var state = new State { flagSkipActive = skippable };
        state.addOnStartCallback(() => StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, seconds)));
        return state;
    }
}
