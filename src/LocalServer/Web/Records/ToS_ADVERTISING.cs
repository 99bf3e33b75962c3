namespace Cardlume.LocalServer.Web.Records;

/// <summary>A rewarded video: "PLAYAD" asks whether one may play, "REWARD" claims the reward of a watched one.</summary>
public class ToS_ADVERTISING : ToS_PACKETBASE
{
    public string? action;
    public string? type;
    public string? data;
}
