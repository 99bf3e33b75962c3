using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>
/// The casino shop's catalogue: the four product groups the server sends, the further groups that the card
/// screens read (no reply fills them), and the shop-wide sale window.
/// </summary>
public sealed class ShopData : IClearable
{
    public const string COIN = "COIN";
    public const string VELMORAPASS = "VELMORAPASS";
    public const string VOUCHER = "VOUCHER";
    public const string HEALING = "HEALING";

    private const string CURRENT = "CURRENT";
    private const string START = "Start";
    private const string END = "End";
    private const string END_TIME = "END_TIME";

    /// <summary>Raised when a catalogue has been taken in.</summary>
    public event Action? OnChange;

    /// <summary>Start of the shop-wide sale, Unix seconds, as received.</summary>
    public long start_time;

    /// <summary>End of the shop-wide sale, Unix seconds; 0 when there is none.</summary>
    public long end_time;

    public Dictionary<string, P_Product> coin = NewGroup();
    public Dictionary<string, P_Product> velmorapass = NewGroup();
    public Dictionary<string, P_Product> voucher = NewGroup();
    public Dictionary<string, P_Product> healing = NewGroup();

    /// <summary>The membership products; no reply fills them.</summary>
    public Dictionary<string, P_Product> membership = NewGroup();

    /// <summary>
    /// Takes the groups of a catalogue: "COIN", "VELMORAPASS" and "VOUCHER" read empty when the block lacks
    /// them, "HEALING" keeps its products. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, Dictionary<string, P_Product>>? groups) => StoreBatch.Run(batch => Stage(groups, batch));

    internal void Stage(Dictionary<string, Dictionary<string, P_Product>>? groups, StoreBatch batch)
    {
        if (groups is null)
        {
            return;
        }
        var newCoin = groups.GetValueOrDefault(COIN) ?? NewGroup();
        var newPass = groups.GetValueOrDefault(VELMORAPASS) ?? NewGroup();
        var newVoucher = groups.GetValueOrDefault(VOUCHER) ?? NewGroup();
        var newHealing = groups.GetValueOrDefault(HEALING) ?? healing;
        batch.Add(
            () =>
            {
                coin = newCoin;
                velmorapass = newPass;
                voucher = newVoucher;
                healing = newHealing;
            },
            () => OnChange?.Invoke());
    }

    /// <summary>
    /// Takes the sale window of the "CURRENT" entry; without one there is no sale. Raises nothing. A null
    /// block changes nothing.
    /// </summary>
    public void InitEvent(Dictionary<string, Dictionary<string, long>>? events) => StoreBatch.Run(batch => StageEvent(events, batch));

    internal void StageEvent(Dictionary<string, Dictionary<string, long>>? events, StoreBatch batch)
    {
        if (events is null)
        {
            return;
        }
        long start = 0;
        long end = 0;
        if (events.GetValueOrDefault(CURRENT) is { } current)
        {
            start = current.GetValueOrDefault(START);
            end = current.GetValueOrDefault(END);
        }
        batch.Add(() =>
        {
            start_time = start;
            end_time = end;
        });
    }

    /// <summary>The END_TIME option (Unix seconds) of the first pass product that has one, else 0.</summary>
    public long GetVelmoraPassEndTime()
    {
        foreach (var product in velmorapass.Values)
        {
            if (product?.opts is { } opts && opts.TryGetValue(END_TIME, out var text))
            {
                return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var end) ? end : 0;
            }
        }
        return 0;
    }

    /// <summary>Empties the four server groups; the sale window and the other groups stay.</summary>
    public void Clear()
    {
        coin = NewGroup();
        velmorapass = NewGroup();
        voucher = NewGroup();
        healing = NewGroup();
    }

    private static Dictionary<string, P_Product> NewGroup() => new(StringComparer.Ordinal);
}
