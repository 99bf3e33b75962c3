namespace Cardlume.LocalServer.Web.Records;

/// <summary>An owned avatar.</summary>
public class P_Avatar
{
    public long updateTime;
}
