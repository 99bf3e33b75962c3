namespace Cardlume.SlotEngine;

/// <summary>
/// Groups of children by an integer order; each group runs after the previous one has ended, and starts with
/// the finished group's skip flag, so a skip fast-forwards every skippable step left in the sequence until a
/// false skip request clears the flags on the running path.
/// </summary>
public class SequencialState : State
{
    /// <summary>One group per distinct order value, sorted by order ascending.</summary>
    public readonly List<ConcurrentState> subStates = new();

    /// <summary>The order value of each group, parallel to <see cref="subStates"/>.</summary>
    public readonly List<int> orders = new();

    /// <summary>Index of the running group.</summary>
    public int curIdx;

    private readonly Action _checkFinished;

    public SequencialState()
    {
        name = "SequencialState";
        setSkipFlagDuringPlay = SkipDuringPlay;
        _checkFinished = processCheckSubStatesAreFinished;
    }

    protected override bool IsWatched => false;

    /// <summary>Files the state under its order: equal orders run together, groups run in ascending order.</summary>
    public void insert(int order, State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        for (int i = 0; i < orders.Count; i++)
        {
            if (orders[i] == order)
            {
                subStates[i].insert(state);
                return;
            }
            if (orders[i] > order)
            {
                subStates.Insert(i, NewGroup(state));
                orders.Insert(i, order);
                return;
            }
        }
        subStates.Add(NewGroup(state));
        orders.Add(order);
    }

    /// <summary>Starts the first group with the flag exactly as received; without groups the sequence ends at once.</summary>
    public override void onStart(bool? isFlagSkip = null)
    {
        BeginRun();
        curIdx = 0;
        RunStartCallbacks();
        if (subStates.Count == 0)
        {
            setDone();
            return;
        }
        subStates[0].onStart(isFlagSkip);
    }

    /// <summary>End callback of every group: starts the next group with the finished group's skip flag, or ends the sequence.</summary>
    public void processCheckSubStatesAreFinished()
    {
        if (curIdx >= subStates.Count || !subStates[curIdx].done)
        {
            return;
        }
        bool finishedSkip = subStates[curIdx].isSkip;
        curIdx++;
        if (curIdx < subStates.Count)
        {
            subStates[curIdx].onStart(finishedSkip);
            return;
        }
        isSkip = finishedSkip;
        setDone();
    }

    private ConcurrentState NewGroup(State state)
    {
        var group = new ConcurrentState();
        group.insert(state);
        group.addOnEndCallback(_checkFinished);
        return group;
    }

    private void SkipDuringPlay(bool flag)
    {
        if (curIdx < subStates.Count && !done)
        {
            subStates[curIdx].setSkipFlagDuringPlay(flag);
        }
    }
}
