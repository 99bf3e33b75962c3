namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>A vote to remove one player: who asked first and who agrees.</summary>
public sealed class KickVote(string targetId, string initiatorId)
{
    private readonly HashSet<string> _voters = new(StringComparer.Ordinal) { initiatorId };

    public string TargetId { get; } = targetId;

    public string InitiatorId { get; } = initiatorId;

    public int Votes => _voters.Count;

    public bool Add(string voterId) => _voters.Add(voterId);

    /// <summary>More than half of the other seated players agree.</summary>
    public bool Passes(int seated) => Votes * 2 > seated - 1;
}
