namespace Cardlume.LocalServer.Identity;

public enum IdentityKind
{
    /// <summary>A typed developer id ("dev:" and the id) of the developer sign-in.</summary>
    Developer,

    /// <summary>A token made by one of the desktop stand-ins of the phone sign-in services.</summary>
    DesktopStandIn,
}
