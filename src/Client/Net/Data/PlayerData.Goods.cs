namespace Cardlume.Net;

// Showing a reward with a count-up, and the inbox badge.
public sealed partial class PlayerData
{
    /// <summary>Remembers the shown balances; called before a request whose reply may pay out.</summary>
    public void BackUpGoods()
    {
        coinBefore = coin;
        voucherBefore = voucher;
    }

    /// <summary>
    /// Shows the lower of the remembered and the latest balance of each kind, ready to count up; raises
    /// <see cref="OnChangeData"/> twice.
    /// </summary>
    public void ShowBeforeGoods()
    {
        if (coinBefore >= coinAfter)
        {
            coinBefore = coinAfter;
        }
        coin = coinBefore;
        if (voucherBefore < voucherAfter)
        {
            voucher = voucherBefore;
        }
        else
        {
            voucherBefore = voucherAfter;
            voucher = voucherAfter;
        }
    }

    /// <summary>Shows the latest balances; raises <see cref="OnChangeData"/> twice.</summary>
    public void ShowAfterGoods()
    {
        coin = coinAfter;
        voucher = voucherAfter;
    }

    /// <summary>True when the shown coin balance is the latest one.</summary>
    public bool EnableCoinAnimation() => coin == coinAfter;

    /// <summary>True, once, when the inbox count rose since the player last saw it.</summary>
    public bool ChangeInboxItem()
    {
        if (inbox_cnt <= pre_inbox_cnt)
        {
            return false;
        }
        pre_inbox_cnt = inbox_cnt;
        return true;
    }

    public void ShowAfterInboxNoti() => pre_inbox_cnt = inbox_cnt;

    /// <summary>What the player holds of a money type (0 coin, 1 chip) with what its safe holds; 0 for any other type.</summary>
    public long GetPlayerTotalMoney(int moneyType) => moneyType switch
    {
        0 => coin + coinSafe,
        1 => chip + chipSafe,
        _ => 0,
    };

    /// <summary>What the player holds of a money type (0 coin, 1 chip) outside the safe; 0 for any other type.</summary>
    public long GetPlayerMoney(int moneyType) => moneyType switch
    {
        0 => coin,
        1 => chip,
        _ => 0,
    };
}
