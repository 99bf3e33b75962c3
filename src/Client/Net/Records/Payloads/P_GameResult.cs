namespace Cardlume.Net;

/// <summary>
/// A tally: win, lose.
/// </summary>
public class P_GameResult
{
    public int win;
    public int lose;
}
