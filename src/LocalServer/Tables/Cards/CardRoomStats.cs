namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>The room's statistics of the room information page: hands played, players seen, pots, and the last five hands.</summary>
public sealed class CardRoomStats
{
    public const int RecentCount = 5;

    private readonly HashSet<string> _players = new(StringComparer.Ordinal);
    private readonly Queue<(int GameIdx, bool GiveUp, int Hand)> _recent = new();
    private long _potSum;

    public int TotalPlayGames { get; private set; }

    public int TotalPlayers => _players.Count;

    public long AveragePotMoney => TotalPlayGames == 0 ? 0 : _potSum / TotalPlayGames;

    public long MaxPotMoney { get; private set; }

    /// <summary>The last hands, the oldest first.</summary>
    public IEnumerable<(int GameIdx, bool GiveUp, int Hand)> Recent => _recent;

    public void Record(int gameIdx, long pot, bool giveUp, int hand, IEnumerable<string> players)
    {
        TotalPlayGames++;
        _potSum += pot;
        MaxPotMoney = Math.Max(MaxPotMoney, pot);
        foreach (var player in players)
        {
            _players.Add(player);
        }

        _recent.Enqueue((gameIdx, giveUp, hand));
        while (_recent.Count > RecentCount)
        {
            _recent.Dequeue();
        }
    }
}
