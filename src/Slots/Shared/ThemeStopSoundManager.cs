using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A stop-sound machine's manager (<see cref="SlotManager_StopSound"/>) with its theme's own managers, bottom bar and
/// reel machine as types: the live components of the scene seen as the theme's classes (none where the scene holds
/// another kind).
/// </summary>
public abstract class ThemeStopSoundManager<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine> : SlotManager_StopSound
    where TClientData : SlotClientDataManager
    where TRule : SlotRuleManager
    where TResult : SlotResultManager
    where TSpinState : SlotSpinStateManager
    where TSubGame : SubGameStateManager_Base
    where TBottom : SlotBottomUI
    where TMachine : ReelMachine_Base
{
    private readonly Action _onRuleParse;

    protected ThemeStopSoundManager()
    {
        _onRuleParse = OnRuleParse;
    }

    public TClientData? ClientDataManager => SlotClientDataManager.Instance as TClientData;

    public TRule? Rule => SlotRuleManager.Instance as TRule;

    public TResult? Result => SlotResultManager.Instance as TResult;

    public TSpinState? SpinState => SlotSpinStateManager.instance as TSpinState;

    public TSubGame? SubGameStateManager => SubGameStateManager_Base.Instance as TSubGame;

    public TBottom? SlotBottomUI => SlotEngine.SlotBottomUI.Instance as TBottom;

    public TMachine? ReelMachine_Base => reel_machine_base as TMachine;

    public TMachine? ReelMachine_Free => reel_machine_freeSpin as TMachine;

    public TMachine? ReelMachine_Active => GetReelMachine as TMachine;

    /// <summary>
    /// How many reels of the base machine and then the free machine are <typeparamref name="TReel"/> and answer
    /// <paramref name="counts"/> (asked of each such reel in turn, so it may act on it).
    /// </summary>
    protected int CountReels<TReel>(Func<TReel, bool> counts)
        where TReel : Reel_Base
    {
        ArgumentNullException.ThrowIfNull(counts);
        return Count(ReelMachine_Base) + Count(ReelMachine_Free);

        int Count(TMachine? machine)
        {
            int count = 0;
            foreach (var controller in machine?.reelControllList ?? [])
            {
                if (controller.reel is TReel reel && counts(reel))
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>The reels of the base machine and the free machine together.</summary>
    protected int AllReelCount => (ReelMachine_Base?.reelControllList.Count ?? 0) + (ReelMachine_Free?.reelControllList.Count ?? 0);

    /// <summary>The theme's answer to a rule parse, followed from <see cref="AddEvent"/> to <see cref="RemoveEvent"/>.</summary>
    protected abstract void OnRuleParse();

    /// <summary>Follows the rule parse and the reels' stop sounds (once each however often it is called); true.</summary>
    public bool AddEvent()
    {
        RemoveEvent();
        SlotRuleManager.OnParseData += _onRuleParse;
        ListenReelStopSounds(true);
        return true;
    }

    public void RemoveEvent()
    {
        SlotRuleManager.OnParseData -= _onRuleParse;
        ListenReelStopSounds(false);
    }
}
