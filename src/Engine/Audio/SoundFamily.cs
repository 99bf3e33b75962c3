namespace Cardlume.Engine;

/// <summary>The kind of sound a generated clip imitates, chosen from its name.</summary>
public enum SoundFamily
{
    Blip,
    Button,
    Popup,
    Chip,
    Card,
    Reel,
    Win,
    Voice,
    Music,
}
