namespace Cardlume.Net;

/// <summary>
/// Rewarded video: action "PLAYAD" before the video or "REWARD" after it, type "ADSPIN", data extra text (,
/// ad-spins wheel of).
/// </summary>
public class ToS_ADVERTISING : ToS_PACKETBASE
{
    public string? action;
    public string? type;
    public string? data;
}
