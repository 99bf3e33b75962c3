namespace Cardlume.LocalServer.Web;

/// <summary>A freshly opened web session: the values a sign-in reply hands to the client.</summary>
public sealed record NewWebSession(string SessionId, string AccessToken, string UserId);
