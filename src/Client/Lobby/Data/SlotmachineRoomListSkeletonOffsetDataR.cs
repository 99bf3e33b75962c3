using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>The tile-art placement of one machine: the title picture's local position and the animated art's height.</summary>
public sealed record SlotmachineRoomListSkeletonOffsetDataR(string id, Vector2 position, float skeletonHeight);
