namespace Cardlume.Poker;

/// <summary>Where a lounge player stands between playing and watching.</summary>
public enum WatchingState
{
    NONE = 0,
    WATCHING = 1,
    /// <summary>The player asked to stop playing and watch.</summary>
    WATCHING_APPLY = 2,
    /// <summary>That request withdrawn; never kept, it becomes <see cref="NONE"/> at once.</summary>
    WATCHING_CANCEL = 3,
    /// <summary>A watcher asked for a seat.</summary>
    ATTEND_APPLY = 4,
    /// <summary>That request withdrawn.</summary>
    ATTEND_CANCEL = 5,
}
