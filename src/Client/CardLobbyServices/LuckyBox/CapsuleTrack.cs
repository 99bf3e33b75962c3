namespace Cardlume.CardLobbyServices;

/// <summary>One animation of the capsule: its name, its length and the completion the result screen listens to.</summary>
public sealed class CapsuleTrack(string name, float length, bool loop)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public float Elapsed { get; set; }

    public Action? Complete { get; set; }
}
