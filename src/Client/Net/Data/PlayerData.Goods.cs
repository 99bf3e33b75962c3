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

    /// <summary>0 for every money type: no reply carries these balances.</summary>
    public long GetPlayerTotalMoney(int moneyType) => 0;

    /// <summary>0 for every money type: no reply carries these balances.</summary>
    public long GetPlayerMoney(int moneyType) => 0;
}
