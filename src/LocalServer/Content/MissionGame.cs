namespace Cardlume.LocalServer.Content;

/// <summary>The game numbers of the mission and quest tables.</summary>
public static class MissionGame
{
    public const int Slot = 0;
    public const int Blackjack = 1;
    public const int Baccarat = 2;
    public const int SuperSix = 3;

    /// <summary>A quest of a lobby feature (the mission screen, the inbox).</summary>
    public const int Lobby = 4;

    /// <summary>What a mission of a slot machine names when any machine counts.</summary>
    public const string AnyMachine = "LOBBY";
}
