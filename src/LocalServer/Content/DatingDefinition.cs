namespace Cardlume.LocalServer.Content;

/// <summary>
/// One dating of a character: what it counts (<see cref="Datings.Plays"/> or <see cref="Datings.Wins"/>) up to its
/// goal, the rubies that finish it at once, and what its reward grants: a costume and chips. A starting dating
/// (<see cref="IsStart"/>) has no goal: its costume comes with the character.
/// </summary>
public sealed record DatingDefinition(string Id, string Character, string Type, string Counts, long Goal, long RubyPrice, string Costume, long Chips)
{
    public bool IsStart => Type == Datings.StartType;
}
