/*
 * Spreads a deal's products over the slots found under "item" and starts the countdown. OnWake
 * collects the slots in child order, and Display, run by the base InitData, refills them from
 * event_data.
 */
namespace Cardlume.CasinoShop;

/// <summary>The hot deal page: the deal's products side by side, one per slot of the layout in reply order, and the time left.</summary>
public sealed class UIShopEventHotDeal : UIShopEventBase
{
    public readonly List<ShopEventHotDealItem> list_item = [];

    protected override void OnWake()
    {
        tf_time = ShopUi.Find<Text>(Node, "time/time");
        if (Node.Find("item") is { } items)
        {
            for (int i = 0; i < items.ChildCount; i++)
            {
                if (items.GetChild(i).GetComponent<ShopEventHotDealItem>() is { } slot)
                {
                    list_item.Add(slot);
                }
            }
        }
    }

    public override void Display()
    {
        if (event_data is null)
        {
            return;
        }
        // This deal may have fewer products than the last; only slots that receive one are turned
        // on again by InitData.
        foreach (var slot in list_item)
        {
            slot.Node.SetActive(false);
        }
        if (event_data.Products is { } products)
        {
            int i = 0;
            foreach (var (id, product) in products)
            {
                // Products beyond the layout's slots are dropped: with 3 slots and 5 products, the
                // last 2 are not shown.
                if (i >= list_item.Count)
                {
                    break;
                }
                list_item[i++].InitData(id, product);
            }
        }
        // CheckTime works from end_time, so it is set first.
        end_time = event_data.End;
        CheckTime();
    }
}
