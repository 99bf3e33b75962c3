using System.Globalization;
using Cardlume.LocalServer.Slots.Features;

namespace Cardlume.LocalServer.Slots;

/// <summary>
/// A machine's checked math: geometry, bet ladders, pay lines or ways, pays, sub-games with their
/// strips and free-spin awards, the feature buy and the features. Immutable once built.
/// </summary>
public sealed class MachineMath
{
    public const string BaseSubGame = "base";

    /// <summary>Symbol ids run from 0 to one below this; a strip holds nothing else, so no other id could ever show.</summary>
    private const int SymbolIds = 1000;

    private readonly bool[] _wild;
    private readonly long[][] _pays;
    private readonly List<SlotFeature> _features = [];

    private MachineMath(MachineFile file, Dictionary<string, SubGameMath> subGames, bool[] wild, long[][] pays)
    {
        Id = file.Id;
        Revision = file.Revision;
        IsTest = file.Test;
        Reels = file.Reels;
        Rows = file.Rows;
        BufferRows = file.BufferRows;
        IsWays = file.Evaluation == "ways";
        MaxBetLine = file.MaxBetLine;
        LineBets = file.LineBets;
        HighLineBets = file.HighLineBets;
        PayLines = file.PayLines;
        WildIds = file.Wilds;
        Scatter = file.Scatter;
        ScatterPays = file.ScatterPays;
        SubGames = subGames;
        Base = subGames[BaseSubGame];
        FreeSubGame = subGames.GetValueOrDefault(file.FreeSubGame);
        BuyPriceRate = file.Buy?.PriceRate ?? 0;
        BuyVoucherRate = file.Buy?.VoucherRate ?? 0;
        MaxSpinMultiple = file.MaxSpinMultiple;
        HighRoller = file.HighRoller;
        VoucherBuy = file.VoucherBuy;
        _wild = wild;
        _pays = pays;
    }

    public string Id { get; }

    public int Revision { get; }

    public bool IsTest { get; }

    public int Reels { get; }

    public int Rows { get; }

    public int BufferRows { get; }

    public int TopBufferRows => BufferRows / 2;

    /// <summary>Rows drawn per reel: the visible ones and the buffer rows.</summary>
    public int WindowRows => Rows + BufferRows;

    public bool IsWays { get; }

    public int MaxBetLine { get; }

    public IReadOnlyList<int> LineBets { get; }

    public IReadOnlyList<int> HighLineBets { get; }

    public IReadOnlyList<int[]> PayLines { get; }

    public IReadOnlyList<int> WildIds { get; }

    /// <summary>The scatter id, -1 for none.</summary>
    public int Scatter { get; }

    /// <summary>Scatter pays in total bets, entry i for i + 1 scatters.</summary>
    public IReadOnlyList<long> ScatterPays { get; }

    public IReadOnlyDictionary<string, SubGameMath> SubGames { get; }

    public SubGameMath Base { get; }

    /// <summary>The sub-game of free-spin rounds; null for a machine without free spins.</summary>
    public SubGameMath? FreeSubGame { get; }

    /// <summary>Coin price of the feature in total bets; 0 when the feature cannot be bought.</summary>
    public int BuyPriceRate { get; }

    /// <summary>Voucher price of the feature in thousandths of the total bet; 0 when it cannot be bought with vouchers.</summary>
    public int BuyVoucherRate { get; }

    public int MaxSpinMultiple { get; }

    public bool HighRoller { get; }

    public bool VoucherBuy { get; }

    public IReadOnlyList<SlotFeature> Features => _features;

    /// <summary>The columns of a dealt window: one per reel, and those the features add (a bonus column).</summary>
    public int WindowColumns { get; private set; }

    /// <summary>The largest symbol id plus one.</summary>
    public int SymbolCount => _wild.Length;

    /// <summary>
    /// The machine sells its feature: a free-spin round (the bought spin shows the scatters that
    /// start it), or, where the base game has bought strips and no round to start, one spin on them.
    /// </summary>
    public bool CanBuy => BuyPriceRate > 0 && (BuysRound || Base.BoughtStrips is not null);

    /// <summary>A bought spin starts a free-spin round.</summary>
    public bool BuysRound => FreeSubGame is not null && Base.FewestTriggerScatters > 0;

    public bool IsWild(int symbol) => (uint)symbol < (uint)_wild.Length && _wild[symbol];

    /// <summary>What a run of <paramref name="count"/> of the symbol pays in line bets (0 when nothing).</summary>
    public long Pay(int symbol, int count)
    {
        if ((uint)symbol >= (uint)_pays.Length || count < 1)
        {
            return 0;
        }

        var pays = _pays[symbol];
        return count <= pays.Length ? pays[count - 1] : 0;
    }

    public bool Pays(int symbol) => (uint)symbol < (uint)_pays.Length && _pays[symbol].Length > 0;

    public long ScatterPay(int count) => count >= 1 && count <= ScatterPays.Count ? ScatterPays[count - 1] : 0;

    /// <summary>The pay table rows [symbol, pay for 1, pay for 2, ...] of every paying symbol.</summary>
    public IEnumerable<(int Symbol, IReadOnlyList<long> Pays)> PayRows()
    {
        for (var symbol = 0; symbol < _pays.Length; symbol++)
        {
            if (_pays[symbol].Length > 0)
            {
                yield return (symbol, _pays[symbol]);
            }
        }
    }

    public IReadOnlyList<int> BetsFor(bool highRoller) => highRoller ? HighLineBets : LineBets;

    /// <summary>Checks a machine file and builds its math; a fault names the machine and what is wrong.</summary>
    public static MachineMath FromFile(MachineFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var id = string.IsNullOrWhiteSpace(file.Id) ? "(no id)" : file.Id;
        void Require(bool holds, string fault)
        {
            if (!holds)
            {
                throw new InvalidDataException($"{id}: {fault}");
            }
        }

        Require(!string.IsNullOrWhiteSpace(file.Id), "the machine has no id.");
        Require(file.Reels is >= 1 and <= 12 && file.Rows is >= 1 and <= 12, "reels and rows must be 1 to 12.");
        Require(file.BufferRows >= 0 && file.BufferRows % 2 == 0, "bufferRows must be even.");
        Require(file.Evaluation is "lines" or "ways", "evaluation must be \"lines\" or \"ways\".");
        Require(file.MaxBetLine >= 1, "maxBetLine must be at least 1.");
        Require(IsLadder(file.LineBets), "lineBets must be positive and ascending.");
        Require(file.HighLineBets.Length == 0 || IsLadder(file.HighLineBets), "highLineBets must be positive and ascending.");
        Require(!file.HighRoller || file.HighLineBets.Length > 0, "a high-roller machine needs highLineBets.");
        Require((long)file.LineBets.Concat(file.HighLineBets).Max() * file.MaxBetLine <= int.MaxValue, "a total bet must fit 32 bits.");
        Require(file.MaxSpinMultiple >= 0, "maxSpinMultiple must not be negative.");
        if (file.Evaluation == "lines")
        {
            Require(file.PayLines.Length >= 1, "a lines machine needs pay lines.");
            foreach (var line in file.PayLines)
            {
                Require(line.Length == file.Reels && line.All(row => row >= 0 && row < file.Rows), "each pay line gives a visible row for every reel.");
            }
        }
        else
        {
            Require(file.PayLines.Length == 0, "a ways machine has no pay lines.");
        }

        Require(file.Scatter < SymbolIds, "the scatter must be a symbol id from 0 to 999, or negative for none.");
        var payBySymbol = new Dictionary<int, long[]>();
        foreach (var (key, pays) in file.Pays)
        {
            Require(int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var symbol) && symbol < SymbolIds, $"pay key '{key}' is not a symbol id.");
            Require(pays.Length <= file.Reels && pays.All(pay => pay >= 0), $"the pays of symbol {symbol} must be at most one per reel and not negative.");
            Require(symbol != file.Scatter, "the scatter pays through scatterPays.");
            payBySymbol[symbol] = pays;
        }

        Require(file.ScatterPays.All(pay => pay >= 0) && file.ScatterPays.Length <= file.Reels * file.Rows, "scatterPays must not be negative and at most one per cell.");
        Require(file.Wilds.All(wild => wild is >= 0 and < SymbolIds && wild != file.Scatter), "wild ids must be symbol ids other than the scatter.");
        Require(file.SubGames.ContainsKey(BaseSubGame), "the \"base\" sub-game is required.");

        var windowRows = file.Rows + file.BufferRows;
        var highest = Math.Max(file.Scatter, file.Wilds.DefaultIfEmpty(0).Max());
        highest = Math.Max(highest, payBySymbol.Keys.DefaultIfEmpty(0).Max());
        var subGames = new Dictionary<string, SubGameMath>(StringComparer.Ordinal);
        foreach (var (key, subGame) in file.SubGames)
        {
            Require(subGame.Strips.Length == file.Reels, $"sub-game {key} needs one strip per reel.");
            Require(subGame.BoughtStrips is null || subGame.BoughtStrips.Length == file.Reels, $"the bought strips of {key} need one strip per reel.");
            foreach (var strip in subGame.Strips.Concat(subGame.BoughtStrips ?? []))
            {
                Require(strip.Length >= windowRows && strip.All(symbol => symbol is >= 0 and < SymbolIds), $"the strips of {key} need at least {windowRows} symbol ids from 0 to 999.");
                highest = Math.Max(highest, strip.Max());
            }

            var awards = new int[file.Reels * file.Rows + 1];
            var largestCount = 0;
            foreach (var (countText, spins) in subGame.FreeSpins)
            {
                Require(int.TryParse(countText, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1 && count < awards.Length && spins >= 0,
                    $"free-spin award '{countText}' of {key} must be a scatter count with spins not negative.");
                Require(file.Scatter >= 0, "free spins need a scatter.");
                awards[count] = spins;
                largestCount = Math.Max(largestCount, count);
            }

            for (var count = largestCount + 1; count < awards.Length && largestCount > 0; count++)
            {
                awards[count] = awards[largestCount];
            }

            subGames[key] = new SubGameMath(key, subGame.Strips, subGame.BoughtStrips, awards);
        }

        var awardsSpins = subGames.Values.Any(subGame => subGame.FewestTriggerScatters > 0);
        Require(!awardsSpins || subGames.ContainsKey(file.FreeSubGame), $"free spins are awarded but the sub-game '{file.FreeSubGame}' is missing.");
        var boughtSpin = file.SubGames[BaseSubGame].BoughtStrips is not null;
        Require(file.Buy is null || (file.Buy.PriceRate > 0 && file.Buy.VoucherRate >= 0 && (awardsSpins || boughtSpin)), "a feature buy needs a coin price and free spins or bought strips to buy.");
        Require(!file.VoucherBuy || file.Buy?.VoucherRate > 0, "a voucher-buy machine needs a voucher rate.");

        var wild = new bool[highest + 1];
        foreach (var wildId in file.Wilds)
        {
            wild[wildId] = true;
        }

        var payTable = new long[highest + 1][];
        for (var symbol = 0; symbol <= highest; symbol++)
        {
            payTable[symbol] = payBySymbol.GetValueOrDefault(symbol, []);
        }

        var machine = new MachineMath(file, subGames, wild, payTable);
        machine.WindowColumns = machine.Reels;
        foreach (var settings in file.Features)
        {
            // Added one by one, so that a feature can check the ones listed before it.
            var feature = SlotFeatures.Create(settings, machine);
            machine._features.Add(feature);
            machine.WindowColumns += feature.ExtraColumns;
        }

        return machine;
    }

    private static bool IsLadder(int[] bets)
    {
        if (bets.Length == 0 || bets[0] < 1)
        {
            return false;
        }

        for (var i = 1; i < bets.Length; i++)
        {
            if (bets[i] <= bets[i - 1])
            {
                return false;
            }
        }

        return true;
    }
}
