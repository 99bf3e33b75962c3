using Cardlume.LocalServer.Identity;

namespace Cardlume.LocalServer.Tests;

public class IdentityValidatorTests
{
    [Theory]
    [InlineData("dev:alice", true, true)]
    [InlineData("dev:alice", false, false)]
    [InlineData("desktop:Google:acct-17", true, true)]
    [InlineData("desktop:Google:acct-17", false, false)]
    [InlineData("dev:", true, false)]
    [InlineData("dev: padded", true, false)]
    [InlineData("dev:line\nbreak", true, false)]
    [InlineData("desktop:Google:", true, false)]
    [InlineData("desktop::acct", true, false)]
    [InlineData("desktop:Google:has space", true, false)]
    [InlineData("eyJhbGciOiJSUzI1NiJ9.a-real-provider-token", true, false)]
    [InlineData("eyJhbGciOiJSUzI1NiJ9.a-real-provider-token", false, false)]
    [InlineData("", true, false)]
    [InlineData(null, true, false)]
    public void Only_well_formed_developer_and_stand_in_credentials_pass_and_only_in_developer_mode(string? credential, bool developerMode, bool accepted)
    {
        var check = new IdentityValidator(developerMode).Check(credential);

        Assert.Equal(accepted, check.Accepted);
        Assert.Equal(accepted ? credential : null, check.Identity);
        Assert.Equal(accepted, check.Refusal is null);
    }

    public static TheoryData<string?, bool, string?> Reasons => new()
    {
        { null, true, IdentityValidator.EmptyCredential },
        { "", true, IdentityValidator.EmptyCredential },
        { "google:token", true, IdentityValidator.UnknownKind },
        { "dev:alice", false, IdentityValidator.DeveloperModeOnly },
        { "dev:" + new string('a', IdentityValidator.MaxDeveloperIdLength), true, null },
        { "dev:" + new string('a', IdentityValidator.MaxDeveloperIdLength + 1), true, IdentityValidator.MalformedDeveloperId },
        { "dev:trailing ", true, IdentityValidator.MalformedDeveloperId },
        { "desktop:Google:acct", false, IdentityValidator.StandInDeveloperModeOnly },
        { "desktop:Goo-gle:acct", true, IdentityValidator.MalformedStandIn },
        { "desktop:Googl\u00e9:acct", true, IdentityValidator.MalformedStandIn },
        { "desktop:Google:acct#1", true, IdentityValidator.MalformedStandIn },
        { "desktop:" + new string('P', IdentityValidator.MaxProviderLength) + ":acct", true, null },
        { "desktop:" + new string('P', IdentityValidator.MaxProviderLength + 1) + ":acct", true, IdentityValidator.MalformedStandIn },
        { "desktop:Google:" + new string('s', IdentityValidator.MaxSubjectLength), true, null },
        { "desktop:Google:" + new string('s', IdentityValidator.MaxSubjectLength + 1), true, IdentityValidator.MalformedStandIn },
        { "desktop:Google:a.b-c_d@e", true, null },
        { "desktop:Google", true, IdentityValidator.MalformedStandIn },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_credential_is_refused_for_its_own_reason_and_lengths_stop_exactly_at_their_limits(string? credential, bool developerMode, string? reason)
    {
        var check = new IdentityValidator(developerMode).Check(credential);

        Assert.Equal(reason, check.Refusal);
        Assert.Equal(reason is null, check.Accepted);
    }
}
