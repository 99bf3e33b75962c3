namespace Cardlume.Slots.Morvath;

/// <summary>
/// One mega-wild shape of a reel's column: its reach and the visible rows it leaves uncovered (below it for
/// <see cref="MEGA_WILD_TYPE.UP"/>, above it for <see cref="MEGA_WILD_TYPE.DOWN"/>, 0 for <see cref="MEGA_WILD_TYPE.ALL"/>).
/// </summary>
public readonly record struct SMegaWild(MEGA_WILD_TYPE type, int wildRow);
