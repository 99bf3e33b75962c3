using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>Points the info records' and the player data's seams at the managers; start-up calls it once.</summary>
public static class ManagerWiring
{
    public static void Wire()
    {
        DatingInfoData.RowSource = static id => DatingManager.GetInstance().GetRowData(id);
        GirlCharInfoData.RowSource = static id => GirlCharManager.GetInstance().GetRowData(id);
        GirlCharInfoData.RequestSender = static record => ManagerRequests.Send(record, true);
        WebDataServices.Default.AdvertisingData = static text => AdvertisingManager.GetInstance.ParseData(text);
        DatingManager.GetInstance();
    }
}
