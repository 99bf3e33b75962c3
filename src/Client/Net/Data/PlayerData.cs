using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// The player's goods and counters. The server's values arrive in the player data block; the shown coin and
/// voucher balances (<see cref="coin"/>, <see cref="voucher"/>) may lag behind the latest server balances
/// (<see cref="coinAfter"/>, <see cref="voucherAfter"/>) while a reward counts up (see the goods operations).
/// </summary>
public sealed partial class PlayerData : IClearable
{
    public const string COIN = "COIN";
    public const string VOUCHER = "VOUCHER";
    public const string MSGCNT = "MSGCNT";
    public const string FRIEND = "FRIEND";
    public const string ADVERTISING = "ADVERTISING";
    public const string REFILL = "REFILL";

    private const string GAME = "GAME";
    private const string SLOTCOIN = "SLOTCOIN";
    private const string CHANGED = "CHANGED";
    private const string FREE = "FREE";
    private const string PAID = "PAID";
    private const string MAX = "MAX";

    private readonly WebDataServices _services;
    private long _coin;
    private long _voucher;
    private long _credit;
    private long _rakeback;

    // "COIN" and "VOUCHER" values that arrived while a count-up was running: only the latest of each waits.
    private Dictionary<string, long>? _deferredCoin;
    private Dictionary<string, long>? _deferredVoucher;

    internal PlayerData(WebDataServices services) => _services = services;

    public event Action? OnChangeCredit;
    public event Action? OnChangeRakeback;

    /// <summary>Raised once per applied player block and by every set of the shown coin or voucher balance.</summary>
    public event Action? OnChangeData;

    public long voucherFree;
    public long voucherPaid;
    public long voucherMax;

    /// <summary>The chip safe's limit, from the player block's "SAFEBOX" entry.</summary>
    public long chipMaxSafe;

    /// <summary>The coin balance shown now; the setter raises <see cref="OnChangeData"/>.</summary>
    public long coin
    {
        get => _coin;
        set
        {
            _coin = value;
            OnChangeData?.Invoke();
        }
    }

    /// <summary>The voucher balance shown now (free plus paid); the setter raises <see cref="OnChangeData"/>.</summary>
    public long voucher
    {
        get => _voucher;
        set
        {
            _voucher = value;
            OnChangeData?.Invoke();
        }
    }

    /// <summary>The "CHANGED" entry of the last applied "COIN" value; 0 when absent.</summary>
    public long coinChanged;

    /// <summary>The slot credit, set from the slot replies; the setter raises <see cref="OnChangeCredit"/>.</summary>
    public long credit
    {
        get => _credit;
        set
        {
            _credit = value;
            OnChangeCredit?.Invoke();
        }
    }

    /// <summary>The rakeback balance, set from the slot list reply and the player block's "RAKEBACK" entry; the setter raises <see cref="OnChangeRakeback"/>.</summary>
    public long rakeback
    {
        get => _rakeback;
        set
        {
            _rakeback = value;
            OnChangeRakeback?.Invoke();
        }
    }

    /// <summary>The passbook's accumulation rate in percent, from the player block's "RAKEBACKRATE" entry.</summary>
    public float rakebackAccumRate;

    public long voucherBefore;
    public long coinBefore;
    public long voucherAfter;
    public long coinAfter;

    public Dictionary<string, long> dic_coin = new(StringComparer.Ordinal);
    public Dictionary<string, long> dic_voucher = new(StringComparer.Ordinal);

    /// <summary>Never filled by a reply.</summary>
    public Dictionary<string, long> dic_exp = new(StringComparer.Ordinal);

    public Dictionary<string, long> dic_refill = new(StringComparer.Ordinal);

    /// <summary>Number of inbox items ("MSGCNT").</summary>
    public int inbox_cnt;

    /// <summary>The inbox count last seen by the player.</summary>
    public int pre_inbox_cnt;

    /// <summary>Kick tickets, set by the card table from its action messages.</summary>
    public int kickOutTicket;

    // Card-lobby goods read by the card screens and the roulette: the player block's "CHIP", "RUBY" and "SAFEBOX"
    // entries fill them (chipMax excepted, which no block carries).
    public long chipMax;
    public long chip;
    public long ruby;
    public long chipSafe;
    public long coinSafe;
    public long coinMaxSafe;

    /// <summary>Raised after a player block brought rubies.</summary>
    public event Action? OnChangeRuby;

    /// <summary>Raised after a player block brought chips or the safes.</summary>
    public event Action? OnChangeChip;

    /// <summary>The entry of a parsed goods value, or 0.</summary>
    public static long GetValue(Dictionary<string, long>? map, string type) =>
        map is not null && map.TryGetValue(type, out var value) ? value : 0;

    /// <summary>
    /// Applies a player data block; a null block changes nothing. While a count-up runs, a "COIN" or
    /// "VOUCHER" value is held back (the latest one of each) and applied by <see cref="ApplyDeferredGoods"/>
    /// or by the next block that arrives when no count-up runs.
    /// </summary>
    /// <exception cref="FormatException">A "COIN", "VOUCHER", "REFILL" or "MSGCNT" value is malformed; nothing
    /// changes then.</exception>
    public void Init(Dictionary<string, string>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, string>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var coinValues = ReadAmounts(map, COIN);
        var voucherValues = ReadAmounts(map, VOUCHER);
        var refillValues = ReadAmounts(map, REFILL);
        int? inboxCount = null;
        if (Read(map, MSGCNT) is { } countText)
        {
            inboxCount = int.TryParse(countText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                ? n
                : throw new FormatException($"The player value \"{MSGCNT}\" is not a number.");
        }
        var friend = Read(map, FRIEND) is { } friendText ? WebTextCodec.ParseTypeValue(friendText) : null;
        var advertising = Read(map, ADVERTISING);
        var cardGoods = ReadCardGoods(map);

        var countUpRunning = _services.IsGoodsCountUpRunning();
        var newCoin = coinValues ?? _deferredCoin;
        var newVoucher = voucherValues ?? _deferredVoucher;
        batch.Add(
            () =>
            {
                coinChanged = 0;
                if (countUpRunning)
                {
                    _deferredCoin = newCoin;
                    _deferredVoucher = newVoucher;
                }
                else
                {
                    TakeGoods(newCoin, newVoucher);
                }
                if (inboxCount is { } count)
                {
                    pre_inbox_cnt = inbox_cnt;
                    inbox_cnt = count;
                }
                if (refillValues is not null)
                {
                    dic_refill = refillValues;
                }
                TakeCardGoods(cardGoods);
            },
            () =>
            {
                if (friend is not null)
                {
                    _services.FriendAlert(friend);
                }
                if (advertising is not null)
                {
                    _services.AdvertisingData(advertising);
                }
                RaiseCardGoods(cardGoods);
                OnChangeData?.Invoke();
            });
    }

    /// <summary>True while a "COIN" or "VOUCHER" value waits for the count-up to end.</summary>
    public bool HasDeferredGoods => _deferredCoin is not null || _deferredVoucher is not null;

    /// <summary>
    /// Applies the goods values held back during a count-up and raises <see cref="OnChangeData"/> once; the
    /// lobby's count-up calls it when its running count returns to 0. Does nothing while a count-up still
    /// runs or when nothing waits.
    /// </summary>
    /// <returns>Whether anything was applied.</returns>
    public bool ApplyDeferredGoods()
    {
        if (!HasDeferredGoods || _services.IsGoodsCountUpRunning())
        {
            return false;
        }
        TakeGoods(_deferredCoin, _deferredVoucher);
        OnChangeData?.Invoke();
        return true;
    }

    /// <summary>
    /// Zeroes the goods that a new session refills and forgets held-back values; <see cref="voucher"/>, the
    /// chips, rubies, safe balances and inbox counts stay. Raises only <see cref="OnChangeRakeback"/>.
    /// </summary>
    public void Clear()
    {
        chipMax = 0;
        coinChanged = 0;
        rakeback = 0;
        voucherFree = 0;
        voucherPaid = 0;
        voucherMax = 0;
        chipMaxSafe = 0;
        _coin = 0;
        rakebackAccumRate = 0;
        kickOutTicket = 0;
        _credit = 0;
        voucherBefore = 0;
        coinBefore = 0;
        voucherAfter = 0;
        coinAfter = 0;
        dic_voucher = new Dictionary<string, long>(StringComparer.Ordinal);
        dic_coin = new Dictionary<string, long>(StringComparer.Ordinal);
        dic_exp = new Dictionary<string, long>(StringComparer.Ordinal);
        dic_refill = new Dictionary<string, long>(StringComparer.Ordinal);
        _deferredCoin = null;
        _deferredVoucher = null;
    }

    // Both values are taken without raising the balance event; the caller raises it once.
    private void TakeGoods(Dictionary<string, long>? coinValues, Dictionary<string, long>? voucherValues)
    {
        if (coinValues is not null)
        {
            dic_coin = coinValues;
            var game = GetValue(coinValues, GAME);
            _coin = game != 0 ? game : GetValue(coinValues, SLOTCOIN);
            coinAfter = _coin;
            coinChanged = GetValue(coinValues, CHANGED);
        }
        if (voucherValues is not null)
        {
            dic_voucher = voucherValues;
            voucherFree = GetValue(voucherValues, FREE);
            voucherPaid = GetValue(voucherValues, PAID);
            voucherMax = GetValue(voucherValues, MAX);
            _voucher = voucherFree + voucherPaid;
            voucherAfter = _voucher;
        }
        _deferredCoin = null;
        _deferredVoucher = null;
    }

    private static string? Read(Dictionary<string, string> map, string key) =>
        map.TryGetValue(key, out var text) ? text : null;

    private static Dictionary<string, long>? ReadAmounts(Dictionary<string, string> map, string key)
    {
        if (Read(map, key) is not { } text)
        {
            return null;
        }
        try
        {
            return WebTextCodec.ParseTypeAmounts(text);
        }
        catch (FormatException e)
        {
            throw new FormatException($"The player value \"{key}\" is malformed: {e.Message}", e);
        }
    }
}
