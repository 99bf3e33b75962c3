namespace Cardlume.SlotEngine;

/// <summary>What the casino layer puts on every machine scene it opens: the partner-casino companion on the slot root.</summary>
public static class SlotCasinoDress
{
    public static void DressOnLoad(Scene scene, LoadSceneMode mode)
    {
        if (SlotManager_Base.Instance is { } manager && manager.Node.Root.GetComponent<BrimsteadManager>() is null)
        {
            manager.Node.Root.AddComponent<BrimsteadManager>();
        }
    }
}
