namespace Cardlume.Platform;

/// <summary>The identity providers of the sign-in switch.</summary>
public enum SignInType
{
    None = 0,
    Google = 1,
    GooglePlayGame = 2,
    GameCenter = 3,
    Apple = 4,
    Facebook = 5,
}
