namespace Cardlume.LocalServer.Web.Records;

/// <summary>A tally of games won and lost.</summary>
public class P_GameResult
{
    public int win;
    public int lose;
}
