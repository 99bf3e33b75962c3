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

    /// <summary>Prepares the store product list.</summary>
    public virtual void Init()
    {
        NotBuilt.Skip("InAppUtil.Init", "store purchases");
    }
}
