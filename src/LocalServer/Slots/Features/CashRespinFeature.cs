using System.Globalization;
using System.Text.Json;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Cash symbols and the hold-and-respin board they start. Every cash cell of a window carries a label: a multiple of
/// the total bet ("5") or a jackpot word ("MINI", "MAJOR"). A base spin showing <c>trigger</c> or more cash symbols
/// (and awarding no free spins) starts the board: its cash cells stay held, every other cell rolls on its own each
/// respin and lands a labelled cash symbol with the board's chance. A respin that lands one sets the respins left back
/// to <c>respins</c>, else one is used; the board ends when none is left or every cell holds cash (which adds the
/// "MEGA" jackpot), and its last respin pays every held value. In the free sub-games a big cash symbol on the
/// centre block starts a smaller board: the first reel's cells, the centre (worth nine of its label) and the last
/// reel's cells; play returns to the free spins when some are left. Respins cost nothing and are played at the line bet
/// of the spin that started them. The trigger spin carries the start count in its option "RESPIN_STARTCOUNT"; a respin
/// is sent as a "respin" block: "ReelDisplay", "BetX" (values in total bets), "Label", "CashSymbolNum", "AddRespinNum",
/// "Left" and "Mega" (the MEGA jackpot's coins, 0 unless won). Listed after "centreBlock".
/// </summary>
public sealed class CashRespinFeature : SlotFeature
{
    public const string Name = "cashRespin";

    public const string StartCountOption = "RESPIN_STARTCOUNT";

    public const string Mini = "MINI";

    public const string Major = "MAJOR";

    public const string Mega = "MEGA";

    // Label codes kept on the board: a positive multiple, or one of these jackpots; 0 is an empty cell.
    private const int MiniCode = -1;
    private const int MajorCode = -2;

    private readonly string _subGame;
    private readonly int _cash;
    private readonly int _bigCash;
    private readonly int _rolling;
    private readonly int _trigger;
    private readonly int _respins;
    private readonly WeightedTable _labels;
    private readonly WeightedTable _bigLabels;
    private readonly int _mini;
    private readonly int _major;
    private readonly int _mega;
    private readonly int _baseChance;
    private readonly int _freeChance;
    private readonly CentreBlockFeature? _block;

    private CashRespinFeature(CashRespinSettings settings)
    {
        _subGame = settings.SubGame;
        _cash = settings.Cash;
        _bigCash = settings.BigCash;
        _rolling = settings.Rolling;
        _trigger = settings.Trigger;
        _respins = settings.Respins;
        _labels = settings.Labels;
        _bigLabels = settings.BigLabels;
        _mini = settings.MiniMultiple;
        _major = settings.MajorMultiple;
        _mega = settings.MegaMultiple;
        _baseChance = settings.BaseChance;
        _freeChance = settings.FreeChance;
        _block = settings.Block;
    }

    /// <summary>The sub-game key of the board's respins.</summary>
    public string SubGame => _subGame;

    internal static CashRespinFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGame = settings.Required<string>("subGame");
        settings.Require(subGame.Length > 0 && !machine.SubGames.ContainsKey(subGame), "needs a sub-game key of its own for the respins.");
        var cash = settings.Required<int>("cash");
        settings.Require(cash is >= 0 and < 1000 && !machine.IsWild(cash) && cash != machine.Scatter && !machine.Pays(cash), "needs a cash id that neither pays on lines nor is wild or the scatter.");
        var bigCash = settings.Required<int>("bigCash");
        var rolling = settings.Required<int>("rolling");
        var trigger = settings.Required<int>("trigger");
        settings.Require(trigger >= 1 && trigger < machine.Reels * machine.Rows, "needs a trigger count below the window's cells.");
        var respins = settings.Required<int>("respins");
        settings.Require(respins >= 1, "needs at least one respin.");
        var labels = LabelTable(settings, "labels", "labelWeights", jackpots: true);
        var bigLabels = LabelTable(settings, "bigLabels", "bigLabelWeights", jackpots: false);
        var multiples = settings.Required<Dictionary<string, int>>("jackpots");
        var mini = multiples.GetValueOrDefault(Mini);
        var major = multiples.GetValueOrDefault(Major);
        var mega = multiples.GetValueOrDefault(Mega);
        settings.Require(mini > 0 && major > 0 && mega > 0, "needs the MINI, MAJOR and MEGA multiples.");
        var baseChance = settings.Required<int>("baseChance");
        var freeChance = settings.Required<int>("freeChance");
        settings.Require(baseChance is > 0 and < 1000 && freeChance is > 0 and < 1000, "needs landing chances in thousandths, above 0 and below 1,000.");
        var block = machine.Features.OfType<CentreBlockFeature>().FirstOrDefault();
        return new CashRespinFeature(new CashRespinSettings(subGame, cash, bigCash, rolling, trigger, respins, labels, bigLabels, mini, major, mega, baseChance, freeChance, block));
    }

    /// <summary>Labels every cash cell of the window, buffer rows included (a big centre symbol takes a big label).</summary>
    public override void OnWindow(SpinDraft draft)
    {
        ArgumentNullException.ThrowIfNull(draft);
        var window = draft.Window;
        var labels = new string[window.Length][];
        var big = InBlock(draft) && _block!.BlockSymbol(draft) == _cash;
        var bigLabel = big ? Text(_bigLabels.Draw(draft.Random)) : string.Empty;
        for (var column = 0; column < window.Length; column++)
        {
            var cells = window[column];
            var texts = labels[column] = new string[cells.Length];
            for (var row = 0; row < cells.Length; row++)
            {
                texts[row] = cells[row] != _cash ? string.Empty
                    : big && IsBlockCell(draft, column, row) ? bigLabel
                    : Text(_labels.Draw(draft.Random));
            }
        }

        draft.WindowLabels = labels;
    }

    /// <summary>Starts the board from a spin that shows enough cash (base) or a big cash centre (free spins).</summary>
    public override SpinOutcome OnSettled(SpinDraft draft, SpinOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(draft);
        ArgumentNullException.ThrowIfNull(outcome);
        if (draft.WindowLabels is not { } labels || outcome.FreeSpinsAwarded > 0)
        {
            return outcome;
        }

        var machine = draft.Machine;
        var top = machine.TopBufferRows;
        int[][] board;
        var free = InBlock(draft);
        if (free)
        {
            if (_block!.BlockSymbol(draft) != _cash)
            {
                return outcome;
            }

            var last = machine.Reels - 1;
            board = [HeldColumn(draft, labels, 0), [Code(labels[_block.MiddleReel][top + (machine.Rows / 2)])], HeldColumn(draft, labels, last)];
        }
        else
        {
            if (draft.SubGame.Key != machine.Base.Key)
            {
                return outcome;
            }

            board = new int[machine.Reels][];
            var count = 0;
            for (var reel = 0; reel < machine.Reels; reel++)
            {
                board[reel] = HeldColumn(draft, labels, reel);
                count += board[reel].Count(code => code != 0);
            }

            if (count < _trigger)
            {
                return outcome;
            }
        }

        var option = outcome.Option is null ? new Dictionary<string, object>(StringComparer.Ordinal) : new Dictionary<string, object>(outcome.Option, StringComparer.Ordinal);
        option[StartCountOption] = _respins;
        var held = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [Name] = [[_respins, free ? 1 : 0], .. board] };
        return outcome with
        {
            NextSubGame = _subGame,
            RoundEnded = false,
            Option = option,
            State = outcome.State with
            {
                NextSubGame = _subGame,
                HeldBy = Name,
                RoundLineBet = draft.LineBet,
                RoundWin = free ? outcome.RoundWin : outcome.Win,
                FeatureState = held,
            },
        };
    }

    public override SpinOutcome? PlayHeld(MachineMath machine, MachineState state, ISlotRandom random)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(random);
        if (state.HeldBy != Name || state.FeatureState?.GetValueOrDefault(Name) is not { Length: >= 2 } kept || kept[0].Length < 2)
        {
            return null;
        }

        var free = kept[0][1] == 1;
        var chance = free ? _freeChance : _baseChance;
        var board = new int[kept.Length - 1][];
        var landed = 0;
        var filled = true;
        for (var column = 0; column < board.Length; column++)
        {
            var cells = board[column] = (int[])kept[column + 1].Clone();
            for (var row = 0; row < cells.Length; row++)
            {
                if (cells[row] == 0 && random.Next(1000) < chance)
                {
                    cells[row] = _labels.Draw(random);
                    landed++;
                }

                filled &= cells[row] != 0;
            }
        }

        var left = filled ? 0 : landed > 0 ? _respins : kept[0][0] - 1;
        var ended = left <= 0;
        var totalBet = (long)state.RoundLineBet * machine.MaxBetLine;
        long multiple = 0;
        var cash = 0;
        for (var column = 0; column < board.Length; column++)
        {
            foreach (var code in board[column])
            {
                if (code != 0)
                {
                    cash++;
                    multiple += Value(code, free && column == 1);
                }
            }
        }

        var mega = filled ? checked(totalBet * _mega) : 0;
        var win = ended ? checked((multiple * totalBet) + mega) : 0;
        var toFree = ended && state.FreeSpinsLeft > 0;
        var roundWin = checked(state.RoundWin + win);
        var next = !ended
            ? state with { FeatureState = new Dictionary<string, int[][]>(StringComparer.Ordinal) { [Name] = [[left, free ? 1 : 0], .. board] } }
            : toFree
                ? state with { HeldBy = null, FeatureState = null, NextSubGame = machine.FreeSubGame?.Key ?? MachineMath.BaseSubGame, RoundWin = roundWin }
                : state with { HeldBy = null, FeatureState = null, NextSubGame = MachineMath.BaseSubGame, FreeSpinsLeft = 0, FreeSpinsTotal = 0, RoundLineBet = 0, RoundWin = 0, RoundBought = false };
        return new SpinOutcome
        {
            Kind = SpinKind.Free,
            SubGame = _subGame,
            NextSubGame = next.NextSubGame,
            LineBet = state.RoundLineBet,
            TotalBet = totalBet,
            Window = OnReels(machine, board, free),
            WildMultipliers = null,
            LineWins = [],
            ScatterWins = ended ? [new WinLine(_cash, cash, win, 1, -1)] : [],
            Scatters = 0,
            Win = win,
            LimitReached = false,
            FreeSpinsAwarded = 0,
            FreeSpinsLeft = state.FreeSpinsLeft,
            FreeSpinsTotal = state.FreeSpinsTotal,
            RoundWin = roundWin,
            RoundEnded = ended && !toFree,
            Option = null,
            Respin = Block(board, free, cash, landed, Math.Max(0, left), mega),
            State = next with { Spins = state.Spins + 1 },
        };
    }

    /// <summary>The board as the reels show it: the free board's centre covers the middle reels, as the centre block does.</summary>
    private int[][] OnReels(MachineMath machine, int[][] board, bool free)
    {
        int Id(int code, bool big) => code == 0 ? _rolling : big ? _bigCash : _cash;
        var reels = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var cells = !free ? board[reel] : reel == 0 ? board[0] : reel == machine.Reels - 1 ? board[2] : null;
            reels[reel] = cells is not null
                ? [.. cells.Select(code => Id(code, big: false))]
                : [.. Enumerable.Repeat(Id(board[1][0], big: true), machine.Rows)];
        }

        return reels;
    }

    /// <summary>A label's worth in total bets; the centre of the free board counts nine of its label.</summary>
    public long Value(int code, bool bigCentre) => code switch
    {
        MiniCode => _mini,
        MajorCode => _major,
        > 0 => bigCentre ? 9L * code : code,
        _ => 0,
    };

    private Dictionary<string, object> Block(int[][] board, bool free, int cash, int landed, int left, long mega)
    {
        var display = new int[board.Length][];
        var betX = new long[board.Length][];
        var labels = new string[board.Length][];
        for (var column = 0; column < board.Length; column++)
        {
            var cells = board[column];
            var big = free && column == 1;
            display[column] = [.. cells.Select(code => code == 0 ? _rolling : big ? _bigCash : _cash)];
            betX[column] = [.. cells.Select(code => Value(code, big))];
            labels[column] = [.. cells.Select(Text)];
        }

        return new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["ReelDisplay"] = display,
            ["BetX"] = betX,
            ["Label"] = labels,
            ["CashSymbolNum"] = cash,
            ["AddRespinNum"] = landed,
            ["Left"] = left,
            ["Mega"] = mega,
        };
    }

    private bool InBlock(SpinDraft draft) => _block is not null && _block.Covers(draft.SubGame.Key);

    private bool IsBlockCell(SpinDraft draft, int column, int row)
    {
        var top = draft.Machine.TopBufferRows;
        return InBlock(draft) && Math.Abs(column - _block!.MiddleReel) <= 1 && row >= top && row < top + draft.Machine.Rows;
    }

    /// <summary>The label codes of a reel's visible cells, 0 where no cash stands.</summary>
    private int[] HeldColumn(SpinDraft draft, string[][] labels, int reel)
    {
        var top = draft.Machine.TopBufferRows;
        var column = new int[draft.Machine.Rows];
        for (var row = 0; row < column.Length; row++)
        {
            column[row] = draft.Visible(reel, row) == _cash ? Code(labels[reel][top + row]) : 0;
        }

        return column;
    }

    private static string Text(int code) => code switch
    {
        MiniCode => Mini,
        MajorCode => Major,
        > 0 => code.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };

    private static int Code(string label) => label switch
    {
        Mini => MiniCode,
        Major => MajorCode,
        _ => int.TryParse(label, NumberStyles.None, CultureInfo.InvariantCulture, out var multiple) ? multiple : 0,
    };

    private static WeightedTable LabelTable(FeatureSettings settings, string labelsName, string weightsName, bool jackpots)
    {
        var labels = settings.Required<string[]>(labelsName);
        var codes = labels.Select(Code).ToArray();
        settings.Require(codes.All(code => code > 0 || (jackpots && code < 0)), $"needs \"{labelsName}\" of whole multiples{(jackpots ? " or MINI and MAJOR" : string.Empty)}.");
        return WeightedTable.TryCreate(codes, settings.Required<int[]>(weightsName)) ?? throw settings.Fault($"needs as many \"{weightsName}\" as labels, none negative.");
    }

    private sealed record CashRespinSettings(
        string SubGame,
        int Cash,
        int BigCash,
        int Rolling,
        int Trigger,
        int Respins,
        WeightedTable Labels,
        WeightedTable BigLabels,
        int MiniMultiple,
        int MajorMultiple,
        int MegaMultiple,
        int BaseChance,
        int FreeChance,
        CentreBlockFeature? Block);
}
