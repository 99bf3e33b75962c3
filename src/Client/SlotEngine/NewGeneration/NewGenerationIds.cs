namespace Cardlume.SlotEngine;

/// <summary>The ids the newer-generation themes read from their client data.</summary>
public static class NewGenerationIds
{
    /// <summary>
    /// The theme's wild: the first id of the client data's wild list (several ids leave the wild the first of them);
    /// 0 when the list holds none (no wild text, or one that is not a list of whole numbers).
    /// </summary>
    public static int WildId(SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var wilds = data.GetWildIds();
        return wilds.Count > 0 ? wilds[0] : 0;
    }
}
