namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>Who won a round, numbered as the client's scoreboard numbers its cells.</summary>
public enum BaccaratWinner
{
    Player = 1,
    Tie = 2,
    Banker = 3,
}
