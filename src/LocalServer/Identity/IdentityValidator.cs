namespace Cardlume.LocalServer.Identity;

/// <summary>
/// Decides which sign-in credentials prove an identity. This server cannot verify real identity
/// providers, so the only credentials it knows are developer ids ("dev:" and an id) and the tokens
/// of the desktop stand-ins ("desktop:", a provider name, ":" and the stand-in's account id); both
/// prove nothing about a real person and are accepted only in developer mode.
/// </summary>
public sealed class IdentityValidator(bool developerMode)
{
    public const string DeveloperPrefix = "dev:";
    public const string DesktopStandInPrefix = "desktop:";

    public const int MaxDeveloperIdLength = 64;
    public const int MaxProviderLength = 32;
    public const int MaxSubjectLength = 128;

    /// <summary>The refusal reasons, for the server's own log.</summary>
    public const string EmptyCredential = "empty credential";
    public const string UnknownKind = "unknown credential kind";
    public const string DeveloperModeOnly = "developer identities need developer mode";
    public const string MalformedDeveloperId = "malformed developer id";
    public const string StandInDeveloperModeOnly = "desktop stand-in tokens need developer mode";
    public const string MalformedStandIn = "malformed stand-in token";

    public bool DeveloperMode { get; } = developerMode;

    public IdentityCheck Check(string? credential)
    {
        if (string.IsNullOrEmpty(credential))
        {
            return IdentityCheck.Refuse(EmptyCredential);
        }

        if (credential.StartsWith(DeveloperPrefix, StringComparison.Ordinal))
        {
            return CheckDeveloper(credential);
        }

        if (credential.StartsWith(DesktopStandInPrefix, StringComparison.Ordinal))
        {
            return CheckStandIn(credential);
        }

        return IdentityCheck.Refuse(UnknownKind);
    }

    private IdentityCheck CheckDeveloper(string credential)
    {
        if (!DeveloperMode)
        {
            return IdentityCheck.Refuse(DeveloperModeOnly);
        }

        var id = credential[DeveloperPrefix.Length..];
        if (id.Length == 0 || id.Length > MaxDeveloperIdLength || id.Trim().Length != id.Length || id.Any(char.IsControl))
        {
            return IdentityCheck.Refuse(MalformedDeveloperId);
        }

        return IdentityCheck.Accept(credential, IdentityKind.Developer);
    }

    private IdentityCheck CheckStandIn(string credential)
    {
        if (!DeveloperMode)
        {
            return IdentityCheck.Refuse(StandInDeveloperModeOnly);
        }

        var rest = credential[DesktopStandInPrefix.Length..];
        var colon = rest.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return IdentityCheck.Refuse(MalformedStandIn);
        }

        var provider = rest[..colon];
        var subject = rest[(colon + 1)..];
        var wellFormed = provider.Length <= MaxProviderLength && provider.All(char.IsAsciiLetterOrDigit)
            && subject.Length > 0 && subject.Length <= MaxSubjectLength && subject.All(IsSubjectChar);
        return wellFormed
            ? IdentityCheck.Accept(credential, IdentityKind.DesktopStandIn)
            : IdentityCheck.Refuse(MalformedStandIn);
    }

    private static bool IsSubjectChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@';
}
