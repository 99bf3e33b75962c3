namespace Cardlume.Lobby;

/// <summary>The tile-art placements by machine; a machine without an entry keeps the tile template's placement.</summary>
public sealed class SlotmachineRoomListSkeletonDataR
{
    public List<SlotmachineRoomListSkeletonOffsetDataR> list = [];

    /// <summary>The entry of the machine, or none.</summary>
    public SlotmachineRoomListSkeletonOffsetDataR? Find(string id)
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
