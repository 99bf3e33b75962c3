namespace Cardlume.CardLobbyServices;

/// <summary>
/// The membership page: the four membership products, sorted by their order, go to two fixed panels (gold: its
/// store product and its ruby product; premium likewise). With three products or fewer the panels keep what they showed.
/// </summary>
public sealed class UIShopTabMembership : UIShopBase
{
    public UIMembershipCDN? cdnImage_Gold;
    public UIMembershipCDN? cdnImage_Premium;
    public ListItemMembership? membership_Gold;
    public ListItemMembership? membership_Premium;

    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.MEMBERSHIP;
        cdnImage_Gold = Node.Find("UIMembership_Glod")?.GetComponent<UIMembershipCDN>();
        cdnImage_Premium = Node.Find("UIMembership_Premium")?.GetComponent<UIMembershipCDN>();
        membership_Gold = Node.Find("UIMembership_Glod")?.GetComponent<ListItemMembership>();
        membership_Premium = Node.Find("UIMembership_Premium")?.GetComponent<ListItemMembership>();
    }

    public override void Init()
    {
        list_DataKeys.Clear();
        GetData();
        list_DataKeys.AddRange(Listed(dic_Data));
        if (list_DataKeys.Count <= 3)
        {
            return;
        }
        var ids = list_DataKeys;
        cdnImage_Gold?.Init(ids[0], dic_Data[ids[0]]);
        cdnImage_Premium?.Init(ids[2], dic_Data[ids[2]]);
        membership_Gold?.Init(MEMBERSHIP_GRADE.GOLD, ids[1], dic_Data[ids[1]], ids[0], dic_Data[ids[0]]);
        membership_Premium?.Init(MEMBERSHIP_GRADE.PREMIUM, ids[3], dic_Data[ids[3]], ids[2], dic_Data[ids[2]]);
    }
}
