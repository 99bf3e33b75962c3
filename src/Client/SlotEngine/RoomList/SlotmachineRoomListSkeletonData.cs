namespace Cardlume.SlotEngine;

/// <summary>The title placements of the room list's machines (the scene sets them; a machine without an entry keeps the template's place).</summary>
public sealed class SlotmachineRoomListSkeletonData
{
    public readonly List<SlotmachineRoomListSkeletonOffsetData> list = [];

    /// <summary>The first entry of the machine, or none.</summary>
    public SlotmachineRoomListSkeletonOffsetData? Find(string id)
    {
        foreach (var entry in list)
        {
            if (entry.id == id)
            {
                return entry;
            }
        }
        return null;
    }
}
