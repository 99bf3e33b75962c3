namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>The two hands of a Baccarat round.</summary>
public enum BaccaratSide
{
    Player,
    Banker,
}
