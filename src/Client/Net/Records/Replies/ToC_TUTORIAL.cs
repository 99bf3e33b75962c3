namespace Cardlume.Net;

/// <summary>
/// data: text; the cleared list comes back in C_TutorialData.
/// </summary>
public class ToC_TUTORIAL : ToC_PACKETBASE
{
    public string? data;
}
