using System.Text.Json;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A card-pick bonus game held in a sub-game of its own. A base spin showing <c>trigger</c> or more bonus
/// <c>symbol</c>s on its visible rows (and starting no free spins) turns the bonus wheel (<see cref="CardPickStart"/>:
/// the starting multiplier and pay, sent under "option") and deals a board (<see cref="CardPickBoard"/>, one pair per
/// prize and a losing card). Each following spin is a pick without a bet: "intParams" [position]. Its reply carries
/// "hood": "list" (the turned cards), "user" (the picks) and "Complete"; the pick that ends the game pays the game's
/// pay times its multiplier. A pick the board cannot take (no position, off the board, already turned) turns the
/// first face-down card. A bought spin whose "intParams" hold <c>buyParam</c> is the bought (mega) game: its trigger scatters show
/// as bonus symbols, so it starts the game instead of free spins, with the richer wheel. Settings: <c>subGame</c>,
/// <c>symbol</c>, <c>trigger</c>, <c>buyParam</c>, <c>prizes</c> (per card value [pay in total bets, multiplier step]).
/// </summary>
public sealed class CardPickBonusFeature : SlotFeature
{
    public const string Name = "cardPickBonus";

    public const string ListKey = "list", UserKey = "user", CompleteKey = "Complete";

    private readonly string _subGame;
    private readonly int _symbol;
    private readonly int _trigger;
    private readonly long _buyParam;
    private readonly CardPickPrizes _prizes;

    private CardPickBonusFeature(string subGame, int symbol, int trigger, long buyParam, CardPickPrizes prizes)
    {
        _subGame = subGame;
        _symbol = symbol;
        _trigger = trigger;
        _buyParam = buyParam;
        _prizes = prizes;
    }

    public string SubGame => _subGame;

    public override IReadOnlyList<long> BoughtKinds => [_buyParam];

    public CardPickPrizes Prizes => _prizes;

    internal static CardPickBonusFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGame = settings.Required<string>("subGame");
        settings.Require(subGame.Length > 0 && !machine.SubGames.ContainsKey(subGame), "needs a sub-game key of its own for the bonus game.");
        var symbol = settings.Required<int>("symbol");
        settings.Require(!machine.WildIds.Contains(symbol) && symbol != machine.Scatter, "needs a bonus symbol that is neither wild nor scatter.");
        var trigger = settings.Required<int>("trigger");
        settings.Require(trigger >= 1 && trigger <= machine.Reels * machine.Rows, "needs a trigger count the window can show.");
        var prizes = settings.Required<long[][]>("prizes");
        settings.Require(prizes.Length > 0 && prizes.All(prize => prize.Length == 2 && prize[1] <= int.MaxValue), "needs every prize as [pay in bets, multiplier step].");
        CardPickPrizes table;
        try
        {
            table = new CardPickPrizes(prizes.Select(prize => new CardPickPrize(prize[0], (int)prize[1])));
        }
        catch (ArgumentException fault)
        {
            throw settings.Fault(fault.Message);
        }

        return new CardPickBonusFeature(subGame, symbol, trigger, settings.Required<long>("buyParam"), table);
    }

    private bool BuysGame(SpinDraft draft) => draft.Kind == SpinKind.Bought && draft.IntParams.Contains(_buyParam);

    public override void OnWindow(SpinDraft draft)
    {
        if (!BuysGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var column = draft.Window[reel];
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (column[row + machine.TopBufferRows] == machine.Scatter)
                {
                    column[row + machine.TopBufferRows] = _symbol;
                }
            }
        }
    }

    public override SpinOutcome OnSettled(SpinDraft draft, SpinOutcome outcome)
    {
        var bought = BuysGame(draft);
        if (draft.Kind == SpinKind.Free || outcome.FreeSpinsAwarded > 0 || (!bought && BonusCount(draft) < _trigger))
        {
            return outcome;
        }

        var (multiplier, pay) = CardPickStart.Draw(bought, draft.TotalBet, draft.Random);
        var board = CardPickBoard.Deal(_prizes, draft.TotalBet, multiplier, pay, draft.Random);
        var option = outcome.Option is null ? new Dictionary<string, object>(StringComparer.Ordinal) : new Dictionary<string, object>(outcome.Option, StringComparer.Ordinal);
        option[CardPickStart.MultiplierOption] = (long)multiplier;
        option[CardPickStart.PayOption] = pay;
        return outcome with
        {
            NextSubGame = _subGame,
            Option = option,
            Hood = Hood(board),
            State = outcome.State with
            {
                NextSubGame = _subGame,
                HeldBy = Name,
                RoundLineBet = draft.LineBet,
                RoundWin = outcome.Win,
                RoundBought = bought,
                FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [Name] = Keep(board) },
            },
        };
    }

    public override SpinOutcome? PlayHeld(MachineMath machine, MachineState state, SpinOrder order, ISlotRandom random)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(order);
        ArgumentNullException.ThrowIfNull(random);
        var totalBet = (long)state.RoundLineBet * machine.MaxBetLine;
        if (state.HeldBy != Name || Restore(state.FeatureState?.GetValueOrDefault(Name), totalBet) is not { } board)
        {
            return null;
        }

        var position = order.Numbers.Count > 0 && order.Numbers[0] is >= 0 and <= int.MaxValue ? (int)order.Numbers[0] : -1;
        if (!board.CanPick(position))
        {
            // The cards lie shuffled, so the first face-down card is as good a pick as any: a round always moves on.
            position = Enumerable.Range(0, board.Cards.Count).First(board.CanPick);
        }

        board = board.Pick(position);

        var win = board.Complete ? board.Total : 0;
        var roundWin = checked(state.RoundWin + win);
        var next = board.Complete
            ? state with { HeldBy = null, FeatureState = null, NextSubGame = MachineMath.BaseSubGame, FreeSpinsLeft = 0, FreeSpinsTotal = 0, RoundLineBet = 0, RoundWin = 0, RoundBought = false }
            : state with { FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [Name] = Keep(board) } };
        return new SpinOutcome
        {
            Kind = SpinKind.Free,
            SubGame = _subGame,
            NextSubGame = next.NextSubGame,
            LineBet = state.RoundLineBet,
            TotalBet = totalBet,
            Window = QuietWindow(machine, random),
            WildMultipliers = null,
            LineWins = [],
            ScatterWins = [],
            Scatters = 0,
            Win = win,
            ExtraWin = win,
            LimitReached = false,
            FreeSpinsAwarded = 0,
            FreeSpinsLeft = 0,
            FreeSpinsTotal = 0,
            RoundWin = roundWin,
            RoundEnded = board.Complete,
            Option = null,
            Hood = Hood(board),
            State = next with { Spins = state.Spins + 1 },
        };
    }

    private int BonusCount(SpinDraft draft)
    {
        var count = 0;
        for (var reel = 0; reel < draft.Machine.Reels; reel++)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Visible(reel, row) == _symbol)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static Dictionary<string, object?> Hood(CardPickBoard board) => new(StringComparer.Ordinal)
    {
        [ListKey] = board.HoodList(),
        [UserKey] = board.HoodUser(),
        [CompleteKey] = board.Complete,
    };

    /// <summary>The board as kept: [multiplier, pay high, pay low], the cards, the picks.</summary>
    private static int[][] Keep(CardPickBoard board) =>
        [[board.Multiplier, (int)(board.Pay >> 32), (int)(uint)board.Pay], [.. board.Cards], [.. board.Picks]];

    private CardPickBoard? Restore(int[][]? kept, long totalBet) =>
        kept is { Length: 3 } && kept[0] is { Length: 3 } head
            ? CardPickBoard.Restore(_prizes, kept[1], kept[2], totalBet, head[0], ((long)head[1] << 32) | (uint)head[2])
            : null;

    /// <summary>A window of the base strips for the hidden reels of a pick, without the bonus symbol's trigger.</summary>
    private int[][] QuietWindow(MachineMath machine, ISlotRandom random)
    {
        var window = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var strip = machine.Base.Strips[reel];
            var stop = random.Next(strip.Length);
            var column = window[reel] = new int[machine.WindowRows];
            for (var row = 0; row < column.Length; row++)
            {
                var symbol = strip[(stop + row) % strip.Length];
                column[row] = symbol == _symbol ? strip[(stop + row + 1) % strip.Length] : symbol;
            }
        }

        return window;
    }
}
