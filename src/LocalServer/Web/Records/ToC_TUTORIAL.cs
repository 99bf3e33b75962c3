namespace Cardlume.LocalServer.Web.Records;

/// <summary><c>data</c>: empty, or for the slot choice the recorded tutorial spin as JSON; the cleared list comes back in <c>C_TutorialData</c>.</summary>
public class ToC_TUTORIAL : ToC_PACKETBASE
{
    public string? data;
}
