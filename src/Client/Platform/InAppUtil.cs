namespace Cardlume.Platform;

/// <summary>Store purchases, on an object named "[InAppUtil]" created on first use.</summary>
public class InAppUtil : Component
{
    private static InAppUtil? s_instance;

    public static InAppUtil GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node("[InAppUtil]");
            node.KeepAcrossSceneLoads();
            s_instance = node.AddComponent<InAppUtil>();
        }
        return s_instance;
    }

    /// <summary>
    /// The purchase confirmation text of a shop product, with "{0}" for its name: the first-purchase text when
    /// its options hold "CODE", else by "CONDITION" the daily, weekly or monthly text, else the plain one (also
    /// for an unknown product).
    /// </summary>
    public static string GetPopupMessage(string productId)
    {
        var options = FindProduct(productId)?.opts;
        string key;
        if (options is not null && options.ContainsKey("CODE"))
        {
            key = "purchase_msg_first";
        }
        else
        {
            key = (options is not null && options.TryGetValue("CONDITION", out var condition) ? condition : null) switch
            {
                "DAILY" => "purchase_msg_daily",
                "WEEKLY" => "purchase_msg_weekly",
                "MONTHLY" => "purchase_msg_monthly",
                _ => "purchase_msg",
            };
        }
        return LocalizingManager.GetStr(key);
    }

    private static P_Product? FindProduct(string productId) => WebServerData.GetInstance().FindShopProduct(productId);

    /// <summary>Prepares the store product list.</summary>
    public virtual void Init()
    {
        NotBuilt.Skip("InAppUtil.Init", "store purchases");
    }
}
