namespace Cardlume.Holdem;

/// <summary>The Hold'em player's request to stop playing (watch) or to take a seat again (attend).</summary>
public enum WatchingState
{
    NONE = 0,
    WATCHING = 1,
    WATCHING_APPLY = 2,
    WATCHING_CANCEL = 3,
    ATTEND_APPLY = 4,
    ATTEND_CANCEL = 5,
}
