namespace Cardlume.Platform;

/// <summary>Apple sign-in.</summary>
public sealed class AppleAccountManager : cSingletonObject<AppleAccountManager>
{
    /// <summary>Whether Apple sign-in is offered; it is not on the desktop.</summary>
    public static bool isUseAppleLogin;
}
