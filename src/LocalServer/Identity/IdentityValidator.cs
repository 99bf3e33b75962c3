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

    private const int MaxDeveloperIdLength = 64;
    private const int MaxProviderLength = 32;
    private const int MaxSubjectLength = 128;

    public bool DeveloperMode { get; } = developerMode;

    public IdentityCheck Check(string? credential)
    {
        if (string.IsNullOrEmpty(credential))
        {
            return IdentityCheck.Refuse("empty credential");
        }

        if (credential.StartsWith(DeveloperPrefix, StringComparison.Ordinal))
        {
            return CheckDeveloper(credential);
        }

        if (credential.StartsWith(DesktopStandInPrefix, StringComparison.Ordinal))
        {
            return CheckStandIn(credential);
        }

        return IdentityCheck.Refuse("unknown credential kind");
    }

    private IdentityCheck CheckDeveloper(string credential)
    {
        if (!DeveloperMode)
        {
            return IdentityCheck.Refuse("developer identities need developer mode");
        }

        var id = credential[DeveloperPrefix.Length..];
        if (id.Length == 0 || id.Length > MaxDeveloperIdLength || id.Trim().Length != id.Length || id.Any(char.IsControl))
        {
            return IdentityCheck.Refuse("malformed developer id");
        }

        return IdentityCheck.Accept(credential, IdentityKind.Developer);
    }

    private IdentityCheck CheckStandIn(string credential)
    {
        if (!DeveloperMode)
        {
            return IdentityCheck.Refuse("desktop stand-in tokens need developer mode");
        }

        var rest = credential[DesktopStandInPrefix.Length..];
        var colon = rest.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return IdentityCheck.Refuse("malformed stand-in token");
        }

        var provider = rest[..colon];
        var subject = rest[(colon + 1)..];
        var wellFormed = provider.Length <= MaxProviderLength && provider.All(char.IsAsciiLetterOrDigit)
            && subject.Length > 0 && subject.Length <= MaxSubjectLength && subject.All(IsSubjectChar);
        return wellFormed
            ? IdentityCheck.Accept(credential, IdentityKind.DesktopStandIn)
            : IdentityCheck.Refuse("malformed stand-in token");
    }

    private static bool IsSubjectChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@';
}
