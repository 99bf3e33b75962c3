namespace Cardlume.Core;

/// <summary>The play-time message manager of a scene. Its play time and hour are always 0 and <see cref="OnOpen"/> is never raised.</summary>
public sealed class GameTimeMsgManager : cSingletonDestroyObject<GameTimeMsgManager>
{
    /// <summary>Never raised.</summary>
#pragma warning disable CS0067 // Kept for the screens that subscribe to it.
    public event Action<int>? OnOpen;
#pragma warning restore CS0067

    public int GetHour() => 0;

    public int GetPlaytime() => 0;
}
