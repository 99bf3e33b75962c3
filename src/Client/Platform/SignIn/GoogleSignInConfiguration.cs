namespace Cardlume.Platform;

/// <summary>The Google sign-in kit's configuration: the web client id and what to request.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestEmail, bool RequestIdToken, bool UseGameSignIn);
