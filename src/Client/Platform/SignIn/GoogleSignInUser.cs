namespace Cardlume.Platform;

/// <summary>A signed-in Google user as the sign-in kit gives it. The tokens are never shown or logged.</summary>
public sealed record GoogleSignInUser(
    string AuthCode, string Email, string IdToken, string DisplayName, string GivenName, string FamilyName, string ImageUrl, string UserId)
{
    public override string ToString() => "GoogleSignInUser(" + UserId + ")";
}
