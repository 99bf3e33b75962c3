namespace Cardlume.LocalServer.Web;

/// <summary>The checked session of a session request: whose it is and the sequence number it carried.</summary>
public sealed record WebSession(string SessionId, string UserId, int Seq);
