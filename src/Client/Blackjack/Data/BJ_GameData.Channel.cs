using System.Globalization;

namespace Cardlume.Blackjack;

public sealed partial class BJ_GameData
{
    /// <summary>The word of the all-in chip that may follow the chip values in a channel's list.</summary>
    public const string MAX = "MAX";

    /// <summary>The channel's chip values, positive ones only, ascending.</summary>
    public readonly List<long> list_bet = [];

    /// <summary>The channel's chip list as the row shows it: the values ascending, then the words (such as "MAX").</summary>
    public readonly List<string> list_bet_str = [];

    public long max_bet;
    public long min_bet;
    public bool useSurrender;
    public bool isPrivateTable;
    public bool isHardSplit;
    public bool isMultiSeat;

    /// <summary>Reads the current channel's row, when a channel is current.</summary>
    public void Init()
    {
        var channel = ChannelData.GetInstance().str_channel;
        if (!string.IsNullOrEmpty(channel))
        {
            InitChannelData(channel);
        }
    }

    /// <summary>The rule flags, chips and limits of a channel of the channel table.</summary>
    public void InitChannelData(string channel)
    {
        if (ChannelData.GetInstance().GetData(channel) is not { } row)
        {
            return;
        }
        useSurrender = row.BLACKJACK_SURRENDER == 1;
        isPrivateTable = row.CHANNEL_TYPE == 6;
        isHardSplit = row.HARD_SPLIT == 1;
        isMultiSeat = row.MULTI_SEAT == 3;
        InitBetList(row);
    }

    /// <summary>
    /// The chip lists and the limits of a row. The text list is put in the order of the value list once here (the
    /// values ascending, the words after them in their order), so that the chip row, which shows the text list,
    /// and the bet zone, which checks chip i against value i, always name the same chip.
    /// </summary>
    public void InitBetList(TableRowChannel row)
    {
        ArgumentNullException.ThrowIfNull(row);
        list_bet.Clear();
        list_bet_str.Clear();
        var words = new List<string>();
        foreach (var piece in (row.BETLIST ?? "").Split(','))
        {
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) && value > 0)
            {
                list_bet.Add(value);
            }
            else if (piece.Length > 0)
            {
                words.Add(piece);
            }
        }
        list_bet.Sort();
        foreach (long value in list_bet)
        {
            list_bet_str.Add(value.ToString(CultureInfo.InvariantCulture));
        }
        list_bet_str.AddRange(words);
        max_bet = row.BET_MAX;
        min_bet = row.BET_MIN;
    }

    public List<long> GetBetList() => new(list_bet);

    public List<string> GetBetListString() => new(list_bet_str);

    /// <summary>
    /// The chips that show an amount, as indexes into <see cref="list_bet"/>, largest first, each as often as it fits;
    /// a rest smaller than the smallest chip adds one smallest chip. An amount at or above the table maximum is the
    /// one all-in chip, index <see cref="list_bet"/> count.
    /// </summary>
    public List<int> GetCoinSplit(long amount)
    {
        var result = new List<int>();
        GetCoinSplit(amount, result);
        return result;
    }

    /// <summary>The same split into a list the caller owns (cleared first).</summary>
    public void GetCoinSplit(long amount, List<int> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        if (amount >= max_bet)
        {
            result.Add(list_bet.Count);
            return;
        }
        for (int i = list_bet.Count - 1; i >= 0; i--)
        {
            long value = list_bet[i];
            if (amount >= value)
            {
                long count = amount / value;
                for (long n = 0; n < count; n++)
                {
                    result.Add(i);
                }
                amount %= value;
            }
        }
        if (amount > 0)
        {
            result.Add(0);
        }
    }
}
