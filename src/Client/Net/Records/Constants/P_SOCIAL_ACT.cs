namespace Cardlume.Net;

/// <summary>
/// The friend action words carried by ToS_FRIEND_ACTION.action and ToS_REQUEST_FRIEND_IN_GAME.action.
/// </summary>
public static class P_SOCIAL_ACT
{
    public const string REQUEST = "REQUEST";
    public const string ACCEPT = "ACCEPT";
    public const string REFUSE = "REFUSE";
    public const string CANCEL = "CANCEL";
    public const string DELETE = "DELETE";
    public const string SENDGIFT = "SENDGIFT";
}
