namespace Cardlume.LocalServer.Web.Records;

/// <summary>A tutorial is done: <c>tutorialId</c> its number as decimal text.</summary>
public class ToS_TUTORIAL : ToS_PACKETBASE
{
    public string? tutorialId;
}
