namespace Cardlume.LocalServer.Web.Records;

/// <summary>Account deletion; <c>code</c> is the identity provider's authorisation code (a secret).</summary>
public class ToS_DELETE_ACCOUNT : ToS_PACKETBASE
{
    public string? code;
}
