namespace Cardlume.LocalServer.Web;

/// <summary>Answers one web command. Exceptions become a server-fault error reply.</summary>
public delegate WebReply WebHandler(WebRequest request);
