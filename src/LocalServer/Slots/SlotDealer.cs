/*
 * Carries one spin through a SpinDraft that is filled step by step: the window is drawn,
 * optionally overlaid with a prescribed one, changed by features, evaluated and settled into a
 * SpinOutcome. The machine's features are called in list order at fixed points: before each draw,
 * on the window, after evaluation and after settling. A spin held by a feature skips this path,
 * and that feature supplies the whole outcome. Nothing is stored here: the player's next state
 * travels in the outcome, and the caller must pass it to the next spin.
 */
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// Deals one spin of a machine: a pure function of the machine, the player's machine state, the
/// order and the random source. It draws a stop on every reel strip of the sub-game in force, lets
/// the features decorate the window, evaluates the wins, applies the single-spin limit and moves
/// the free-spin round on. Whether the player may place the order is the caller's to check.
/// </summary>
public static class SlotDealer
{
    /// <summary>Draws for a bought spin stop after this many windows without the trigger (the math is then faulty).</summary>
    private const int MaxTriggerDraws = 1_000_000;

    public static SpinOutcome Spin(MachineMath machine, MachineState state, SpinOrder order, ISlotRandom random)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(order);
        ArgumentNullException.ThrowIfNull(random);
        if (state.HeldBy is not null)
        {
            // A claimed spin returns at once, so neither the window draw nor the limit in Settle
            // applies to it.
            if (HeldSpin(machine, state, order, random) is { } held)
            {
                return held;
            }

            // A hold no feature of the machine claims (its math changed) is let go: the spin is dealt as usual.
            state = state with { HeldBy = null, FeatureState = null, NextSubGame = state.FreeSpinsLeft > 0 ? state.NextSubGame : MachineMath.BaseSubGame };
        }

        // A running round comes before the order: a buy order placed with free spins left is dealt
        // as a free spin. Any hold has been cleared by now, so Free here means FreeSpinsLeft is
        // above 0.
        var kind = state.InFreeRound ? SpinKind.Free : order.Buy ? SpinKind.Bought : SpinKind.Paid;
        if (kind == SpinKind.Bought && !machine.CanBuy)
        {
            throw new InvalidOperationException($"{machine.Id} sells no feature.");
        }

        var subGame = kind == SpinKind.Free ? machine.FreeSubGame ?? machine.Base : machine.Base;
        // Free spins keep the bet of the spin that started the round, whatever line bet the order
        // names.
        var lineBet = kind == SpinKind.Free ? state.RoundLineBet : order.LineBet;
        // Kept feature state reaches the draft only in a free spin. The buy method follows the
        // round through its free spins and is 0 for a paid spin.
        var draft = new SpinDraft(machine, subGame, lineBet, kind, random, order.Forced, kind == SpinKind.Free ? state.FeatureState : null, kind == SpinKind.Free && state.RoundBought) { IntParams = order.Numbers, BuyMethod = kind == SpinKind.Free ? state.RoundMethod : kind == SpinKind.Bought ? order.Method : 0 };

        // A prescribed window makes redrawing for the trigger pointless, as it is written over the
        // drawn one anyway.
        var mustTrigger = kind == SpinKind.Bought && order.Forced is null && machine.BuysRound;
        // Stops are drawn even when a window is prescribed, so draft.Stops then tells of the drawn
        // window, not of the one shown.
        DrawWindow(draft, mustTrigger ? machine.Base.FewestTriggerScatters : 0);
        if (order.Forced is not null)
        {
            Force(draft, order.Forced.Window);
        }

        foreach (var feature in machine.Features)
        {
            feature.OnWindow(draft);
        }

        // Placed after OnWindow so that prescribed multipliers replace those of the features, and
        // before evaluation so that the wins use them.
        if (order.Forced?.Multipliers is { } multipliers)
        {
            ForceMultipliers(draft, multipliers);
        }

        WinEvaluator.Evaluate(draft);
        // The last point where a feature can change the draft's wins, multiplier or awarded spins
        // and have Settle count them.
        foreach (var feature in machine.Features)
        {
            feature.OnEvaluated(draft);
        }

        var outcome = Settle(machine, state, draft);
        // Each feature receives the outcome returned by the one before it. The win has already
        // been capped, and nothing in this method caps it again.
        foreach (var feature in machine.Features)
        {
            outcome = feature.OnSettled(draft, outcome);
        }

        return outcome;
    }

    /// <summary>
    /// Offers the spin to the features in list order; the first that returns an outcome takes it,
    /// and null means that none did.
    /// </summary>
    private static SpinOutcome? HeldSpin(MachineMath machine, MachineState state, SpinOrder order, ISlotRandom random)
    {
        foreach (var feature in machine.Features)
        {
            if (feature.PlayHeld(machine, state, order, random) is { } held)
            {
                return held;
            }
        }

        return null;
    }

    /// <summary>
    /// Draws whole windows until one shows at least fewestScatters scatters; 0 accepts the first.
    /// Redrawing everything, rather than planting scatters, keeps the relative odds of the windows
    /// that do trigger.
    /// </summary>
    private static void DrawWindow(SpinDraft draft, int fewestScatters)
    {
        var machine = draft.Machine;
        var strips = draft.Strips;
        var stops = new int[machine.Reels];
        for (var attempt = 0; ; attempt++)
        {
            // Inside the loop, so a feature's BeforeDraw may run many times in one bought spin and
            // must bear repetition.
            foreach (var feature in machine.Features)
            {
                feature.BeforeDraw(draft);
            }

            for (var reel = 0; reel < machine.Reels; reel++)
            {
                // One draw per reel, from the left; changing this order or adding draws changes
                // what a given seed deals.
                var stop = stops[reel] = draft.Random.Next(strips[reel].Length);
                draft.ReadColumn(reel, stop);
            }

            if (fewestScatters == 0 || VisibleScatters(draft) >= fewestScatters)
            {
                break;
            }

            if (attempt == MaxTriggerDraws)
            {
                throw new InvalidDataException($"{machine.Id}: the base strips hardly ever show {fewestScatters} scatters.");
            }
        }

        draft.Stops = stops;
    }

    /// <summary>
    /// Counts visible cells only, so a scatter in a buffer row does not help to trigger. It runs
    /// before OnWindow and so does not see what features put in there.
    /// </summary>
    private static int VisibleScatters(SpinDraft draft)
    {
        var machine = draft.Machine;
        var count = 0;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Visible(reel, row) == machine.Scatter)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Puts a prescribed window over the drawn one: visible rows only, or every drawn row.</summary>
    private static void Force(SpinDraft draft, int[][] window)
    {
        var machine = draft.Machine;
        // Reels the prescribed window leaves out keep their drawn symbols, and surplus ones are
        // ignored.
        for (var reel = 0; reel < machine.Reels && reel < window.Length; reel++)
        {
            Overlay(draft.Window[reel], window[reel], machine.TopBufferRows);
        }
    }

    private static void ForceMultipliers(SpinDraft draft, int[][] multipliers)
    {
        var machine = draft.Machine;
        // Multipliers already set by a feature are edited in place; otherwise a grid of zeros in
        // the window's shape is made, buffer rows included.
        var grid = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        for (var reel = 0; reel < machine.Reels && reel < multipliers.Length; reel++)
        {
            var given = multipliers[reel];
            var column = draft.Window[reel];
            var offset = given.Length >= column.Length ? 0 : machine.TopBufferRows;
            for (var row = 0; row < given.Length && row + offset < column.Length; row++)
            {
                var cell = row + offset;
                // Only a wild can carry a multiplier: a value given for another symbol becomes 0,
                // as does a negative one. Cells the given rows do not reach keep what they had.
                grid[reel][cell] = machine.IsWild(column[cell]) ? Math.Max(0, given[row]) : 0;
            }
        }

        draft.WildMultipliers = grid;
    }

    /// <summary>Writes given cells over a column: all of it when as long, else its visible rows from the top one.</summary>
    internal static void Overlay(int[] column, int[] given, int topBufferRows)
    {
        // With a column of 5 and 1 top buffer row, 3 given cells land in rows 1 to 3, while 5 or
        // more start at row 0 and any excess is dropped.
        var offset = given.Length >= column.Length ? 0 : topBufferRows;
        for (var row = 0; row < given.Length && row + offset < column.Length; row++)
        {
            column[row + offset] = given[row];
        }
    }

    /// <summary>
    /// Adds up the draft's wins, caps them and works out the state after the spin. Sums are
    /// checked, so an overflow throws instead of wrapping to a wrong win.
    /// </summary>
    private static SpinOutcome Settle(MachineMath machine, MachineState state, SpinDraft draft)
    {
        var win = 0L;
        foreach (var line in draft.LineWins)
        {
            win = checked(win + line.Earning);
        }

        foreach (var scatter in draft.ScatterWins)
        {
            win = checked(win + scatter.Earning);
        }

        // The multiplier covers line and scatter wins but not ExtraWin: 30 + 20 at multiplier 3
        // with 10 extra makes 160.
        win = checked((win * draft.WinMultiplier) + draft.ExtraWin);
        // A multiple of 0 means no limit. The cap is per spin, so a round's win can exceed it, and
        // a win exactly at the limit does not count as limited.
        var limit = machine.MaxSpinMultiple > 0 ? draft.TotalBet * machine.MaxSpinMultiple : long.MaxValue;
        var limitReached = win > limit;
        if (limitReached)
        {
            win = limit;
        }

        var awarded = draft.FreeSpinsAwarded;
        var freeKey = machine.FreeSubGame?.Key ?? MachineMath.BaseSubGame;
        MachineState next;
        int left, total;
        long roundWin;
        var roundEnded = false;
        if (draft.Kind == SpinKind.Free)
        {
            // This spin is used up before new ones are added: the last spin of a round, awarding
            // 5, leaves 5 and the round goes on.
            left = state.FreeSpinsLeft - 1 + awarded;
            total = state.FreeSpinsTotal + awarded;
            roundWin = checked(state.RoundWin + win);
            // The state is cleared when the round ends, but total and roundWin keep their final
            // values for the outcome.
            roundEnded = left == 0;
            next = roundEnded
                ? state with { NextSubGame = MachineMath.BaseSubGame, FreeSpinsLeft = 0, FreeSpinsTotal = 0, RoundLineBet = 0, RoundWin = 0, RoundBought = false, RoundMethod = 0, FeatureState = null }
                : state with { FreeSpinsLeft = left, FreeSpinsTotal = total, RoundWin = roundWin, FeatureState = KeptState(draft) };
        }
        else if (awarded > 0)
        {
            // The starting spin is not one of the awarded spins, yet its win opens the round's
            // win.
            left = total = awarded;
            roundWin = win;
            next = state with
            {
                NextSubGame = freeKey,
                FreeSpinsLeft = awarded,
                FreeSpinsTotal = awarded,
                RoundLineBet = draft.LineBet,
                RoundWin = win,
                RoundBought = draft.Kind == SpinKind.Bought,
                RoundMethod = draft.Kind == SpinKind.Bought ? draft.BuyMethod : 0,
                FeatureState = KeptState(draft),
            };
        }
        else
        {
            // No round begins, even for a bought spin that awarded nothing, and the state passes
            // on with only its spin count raised below.
            left = total = 0;
            roundWin = 0;
            next = state;
        }

        return new SpinOutcome
        {
            Kind = draft.Kind,
            SubGame = draft.SubGame.Key,
            NextSubGame = next.NextSubGame,
            LineBet = draft.LineBet,
            TotalBet = draft.TotalBet,
            Window = draft.Window,
            WildMultipliers = draft.WildMultipliers,
            LineWins = draft.LineWins,
            ScatterWins = draft.ScatterWins,
            Scatters = draft.Scatters,
            Win = win,
            LimitReached = limitReached,
            ExtraWin = draft.ExtraWin,
            FreeSpinsAwarded = awarded,
            FreeSpinsLeft = left,
            FreeSpinsTotal = total,
            RoundWin = roundWin,
            RoundEnded = roundEnded,
            Option = draft.Option,
            Phases = draft.Phases,
            WinMultiplier = draft.WinMultiplier,
            WindowLabels = draft.WindowLabels,
            State = next with { Spins = state.Spins + 1 },
        };
    }

    /// <summary>
    /// The result replaces the former feature state and is not merged with it. Null for an empty
    /// set keeps the property out of the stored JSON. The dictionary is copied, the arrays in it
    /// are shared.
    /// </summary>
    private static Dictionary<string, int[][]>? KeptState(SpinDraft draft) =>
        draft.NextFeatureState.Count == 0 ? null : new Dictionary<string, int[][]>(draft.NextFeatureState, StringComparer.Ordinal);
}
