using System.Collections;

namespace Cardlume.Lobby;

/// <summary>
/// The top bar's count-up of the coin and voucher balances after a reward, and the count of reward count-ups
/// still pending (<see cref="goods_ani_cnt"/>): while it is above 0 the player store holds back new balances
/// that replies bring, so the shown numbers do not jump ahead of the count-up. One count-up runs at a time;
/// starting another stops the running one where it stands, without its callback. Main thread only.
/// </summary>
public sealed class GoodsCountManager : cSingletonObject<GoodsCountManager>
{
    /// <summary>How long a count-up runs, in game seconds.</summary>
    public const float Duration = 0.5f;

    private static readonly SessionValue<int> s_goods_ani_cntSession = new();

    /// <summary>
    /// Reward count-ups still pending. Lives as long as the session, not as the manager's object. When it comes
    /// back to 0 the balances the player store held back meanwhile are shown.
    /// </summary>
    public static int goods_ani_cnt
    {
        get => s_goods_ani_cntSession.Value;
        set => s_goods_ani_cntSession.Value = value;
    }

    private Routine? _routine;

    private static readonly Action s_onWebServerClose = OnWebServerClose;

    /// <summary>Subscribes <see cref="OnWebServerClose"/> to the close of the web session, once.</summary>
    public static void ListenToSessionClose()
    {
        WebServerManager.OnWebServerClose -= s_onWebServerClose;
        WebServerManager.OnWebServerClose += s_onWebServerClose;
    }

    /// <inheritdoc cref="goods_ani_cnt"/>
    public static int GoodsAniCount
    {
        get => goods_ani_cnt;
        set
        {
            goods_ani_cnt = Math.Max(0, value);
            if (goods_ani_cnt == 0)
            {
                WebServerData.GetInstance().playerData.ApplyDeferredGoods();
            }
        }
    }

    /// <summary>
    /// The web session closed (the general restart): the server popups it queued are dropped, so the count-ups
    /// they would have run never come; the counter returns to 0 so that no balance stays frozen.
    /// </summary>
    public static void OnWebServerClose() => GoodsAniCount = 0;

    /// <summary>Counts the shown balances from the remembered "before" balances up to the "after" balances.</summary>
    public void StartAnimateCount(float delayTime, Action? callback)
    {
        StopRunning();
        _routine = StartRoutine(BeforeToAfter(delayTime, callback));
    }

    /// <summary>Counts the shown balances up by a reward, from where they stand now.</summary>
    public void StartAnimateCount(long rewardCoin, long rewardVoucher, float delayTime, Action? callback)
    {
        StopRunning();
        _routine = StartRoutine(Reward(rewardCoin, rewardVoucher, delayTime, callback));
    }

    /// <summary>True while a count-up (or its delay) runs.</summary>
    public bool IsCounting => _routine is { IsRunning: true };

    private void StopRunning()
    {
        if (_routine is { } running)
        {
            StopRoutine(running);
            _routine = null;
        }
    }

    private static IEnumerator BeforeToAfter(float delayTime, Action? callback)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        var player = WebServerData.GetInstance().playerData;
        long startCoin = player.coinBefore;
        long targetCoin = player.coinAfter;
        long startVoucher = player.voucherBefore;
        long targetVoucher = player.voucherAfter;
        float elapsed = 0f;
        while (elapsed < Duration)
        {
            elapsed += Time.DeltaTime;
            double fraction = Fraction(elapsed);
            if (startCoin < targetCoin)
            {
                player.coin = Math.Min(targetCoin, player.coinBefore + Step(targetCoin - startCoin, fraction));
            }
            if (startVoucher < targetVoucher)
            {
                player.voucher = Math.Min(targetVoucher, player.voucherBefore + Step(targetVoucher - startVoucher, fraction));
            }
            yield return null;
        }
        callback?.Invoke();
    }

    private static IEnumerator Reward(long rewardCoin, long rewardVoucher, float delayTime, Action? callback)
    {
        var player = WebServerData.GetInstance().playerData;
        long startCoin = player.coin;
        long startVoucher = player.voucher;
        long targetCoin = startCoin + rewardCoin;
        long targetVoucher = startVoucher + rewardVoucher;
        player.coinAfter = targetCoin;
        player.voucherAfter = targetVoucher;
        yield return new WaitForSecondsRealtime(delayTime);
        float elapsed = 0f;
        while (elapsed < Duration)
        {
            elapsed += Time.DeltaTime;
            double fraction = Fraction(elapsed);
            if (rewardCoin >= 1)
            {
                player.coin = Math.Min(targetCoin, startCoin + Step(rewardCoin, fraction));
            }
            if (rewardVoucher >= 1)
            {
                player.voucher = Math.Min(targetVoucher, startVoucher + Step(rewardVoucher, fraction));
            }
            yield return null;
        }
        callback?.Invoke();
    }

    private static double Fraction(float elapsed) => Math.Clamp(elapsed / Duration, 0f, 1f);

    // The share of an amount, rounded to the nearest whole number with halves to even; the full amount at 1.
    private static long Step(long amount, double fraction) =>
        fraction >= 1.0 ? amount : (long)Math.Round(amount * fraction, MidpointRounding.ToEven);
}
