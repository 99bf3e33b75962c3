using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>Where one machine's title texture sits on its tile.</summary>
public sealed class SlotmachineRoomListSkeletonOffsetData
{
    public string id = "";
    public Vector2 position;
}
