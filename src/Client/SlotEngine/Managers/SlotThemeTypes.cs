namespace Cardlume.SlotEngine;

/// <summary>
/// A machine's manager that names its theme's own managers, bottom bar and reel machine as types; the accessors
/// of <see cref="SlotThemeTypes"/> see the live components of the scene as those types. Only a manager
/// (a <see cref="SlotManager_Base"/>) declares it; the accessors hold the types' bounds.
/// </summary>
public interface ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>
{
    /// <summary>The manager itself, whose reel machines the accessors read (none where another kind declares it).</summary>
    SlotManager_Base? Manager => this as SlotManager_Base;
}

/// <summary>
/// The typed accessors of a themed manager, written once for every manager family: the live components of the
/// scene seen as the theme's classes (none where the scene holds another kind). Inside a manager they are reached
/// as <c>this.Rule</c> and the like (an extension member is not found by its simple name).
/// </summary>
public static class SlotThemeTypes
{
    extension<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>(ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine> m)
        where TClientData : SlotClientDataManager
        where TRule : SlotRuleManager
        where TResult : SlotResultManager
        where TSpinState : SlotSpinStateManager
        where TSubGame : SubGameStateManager_Base
        where TBottom : SlotBottomUI
        where TMachine : ReelMachine_Base
    {
        public TClientData? ClientDataManager => SlotClientDataManager.Instance as TClientData;

        public TRule? Rule => SlotRuleManager.Instance as TRule;

        public TResult? Result => SlotResultManager.Instance as TResult;

        public TSpinState? SpinState => SlotSpinStateManager.instance as TSpinState;

        public TSubGame? SubGameStateManager => SubGameStateManager_Base.Instance as TSubGame;

        public TBottom? SlotBottomUI => SlotEngine.SlotBottomUI.Instance as TBottom;

        public TMachine? ReelMachine_Base => m.Manager?.reel_machine_base as TMachine;

        public TMachine? ReelMachine_Free => m.Manager?.reel_machine_freeSpin as TMachine;

        public TMachine? ReelMachine_Active => m.Manager?.GetReelMachine as TMachine;
    }
}
