using System.Collections;

namespace Cardlume.CasinoShop;

/// <summary>
/// A shop event page, the body of a framed deal popup: it shows the deal's products and the time left until the
/// deal ends. Its popup reuses it for later openings; each <see cref="InitData"/> redraws it and restarts its timer.
/// </summary>
public class UIShopEventBase : Component
{
    /// <summary>The deal shown.</summary>
    public P_ShopPopup? event_data;

    /// <summary>The deal's end, Unix seconds.</summary>
    public long end_time;

    public Text? tf_time;
    public Routine? routine_time;

    /// <summary>Keeps the deal and draws the page.</summary>
    public void InitData(P_ShopPopup? deal)
    {
        event_data = deal;
        Display();
    }

    /// <summary>Draws the page from <see cref="event_data"/>.</summary>
    public virtual void Display()
    {
    }

    /// <summary>
    /// The time text: hidden, and the running timer stopped; while the deal runs, shown and written at once and
    /// then once a second until the end, after which it keeps the last text it wrote.
    /// </summary>
    public void CheckTime()
    {
        ShopUi.Show(tf_time, false);
        if (routine_time is { } running)
        {
            StopRoutine(running);
            routine_time = null;
        }
        if (Left() > TimeSpan.Zero)
        {
            ShopUi.Show(tf_time, true);
            routine_time = StartRoutine(Timer());
        }
    }

    private TimeSpan Left() => TimeSpan.FromMilliseconds(end_time * 1000 - WebServerData.GetInstance().time_server);

    private IEnumerator Timer()
    {
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            var left = Left();
            if (left <= TimeSpan.Zero)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                routine_time = null;
                yield break;
            }
            ShopUi.Set(tf_time, ShopTimeText.DealLeft(left));
            yield return second;
        }
    }

    protected override void OnHide() => routine_time = null;

    /// <summary>The first product of the deal, in reply order, whose id is not empty.</summary>
    public static (string Id, P_Product Product)? FirstProduct(P_ShopPopup? deal)
    {
        if (deal?.Products is null)
        {
            return null;
        }
        foreach (var (id, product) in deal.Products)
        {
            if (!string.IsNullOrEmpty(id) && product is not null)
            {
                return (id, product);
            }
        }
        return null;
    }
}
