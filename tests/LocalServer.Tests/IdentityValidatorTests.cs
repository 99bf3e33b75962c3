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
}
