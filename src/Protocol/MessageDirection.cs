namespace Quenzor.Protocol;

/// <summary>Who sends a message, as the prefix of its <see cref="MessageId"/> member says.</summary>
public enum MessageDirection
{
    /// <summary>C2GS: client to game server.</summary>
    ClientToGameServer,

    /// <summary>GS2C: game server to client.</summary>
    GameServerToClient,

    /// <summary>C2CS: client to community server.</summary>
    ClientToCommunityServer,

    /// <summary>CS2C: community server to client.</summary>
    CommunityServerToClient,

    /// <summary>AS2GS, GS2AS, LS2GS, GS2LS, RSGS, GSRS: exchanged between servers.</summary>
    BetweenServers,
}
