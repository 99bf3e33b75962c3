namespace Cardlume.Net;

/// <summary>
/// Tutorial cleared: tutorialId the tutorial number as text.
/// </summary>
public class ToS_TUTORIAL : ToS_PACKETBASE
{
    public string? tutorialId;
}
