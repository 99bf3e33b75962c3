namespace Cardlume.Net;

/// <summary>
/// The sign-in providers of an account link, carried by name in ToS_LINK_ACCOUNT.nowProvider and
/// targetProvider.
/// </summary>
public enum ProviderType
{
    PlayGames = 0,
    GameCenter = 1,
    Google = 2,
    FaceBook = 3,
    Apple = 4,
}
