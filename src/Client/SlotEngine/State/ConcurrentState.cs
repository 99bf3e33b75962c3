namespace Cardlume.SlotEngine;

/// <summary>
/// Children that run together; the group ends when the last of them has ended. With no children it ends
/// inside its own start, after its start callbacks.
/// </summary>
public class ConcurrentState : State
{
    /// <summary>The children in insertion order.</summary>
    public readonly List<State> subStates = new();

    private readonly Action _checkFinished;

    public ConcurrentState()
    {
        name = "ConcurrentState";
        setSkipFlagDuringPlay = SkipDuringPlay;
        _checkFinished = processCheckSubStatesAreFinished;
    }

    protected override bool IsWatched => false;

    /// <summary>Adds the child; the group's completion check runs after the end callbacks the child already has.</summary>
    public void insert(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.addOnEndCallback(_checkFinished);
        subStates.Add(state);
    }

    /// <summary>Starts the children in order, passing the skip on only when it is present and true.</summary>
    public override void onStart(bool? isFlagSkip = null)
    {
        BeginRun();
        if (isFlagSkip.HasValue)
        {
            isSkip = isFlagSkip.Value;
        }
        RunStartCallbacks();
        if (subStates.Count == 0)
        {
            setDone();
            return;
        }
        bool? passOn = isFlagSkip == true ? true : null;
        for (int i = 0; i < subStates.Count; i++)
        {
            subStates[i].onStart(passOn);
        }
    }

    /// <summary>End callback of every child: the group ends once every child has ended.</summary>
    public void processCheckSubStatesAreFinished()
    {
        int ended = 0;
        for (int i = 0; i < subStates.Count; i++)
        {
            if (subStates[i].done)
            {
                ended++;
            }
        }
        if (ended == subStates.Count && !done)
        {
            setDone();
        }
    }

    /// <summary>Ends every child that has not ended, in list order; the group then ends through its check.</summary>
    public void setDoneAllSubStates()
    {
        for (int i = 0; i < subStates.Count; i++)
        {
            if (!subStates[i].done)
            {
                subStates[i].setDone();
            }
        }
    }

    private void SkipDuringPlay(bool flag)
    {
        isSkip = flag;
        for (int i = 0; i < subStates.Count; i++)
        {
            var child = subStates[i];
            if (!child.done)
            {
                child.setSkipFlagDuringPlay(flag);
            }
        }
    }
}
