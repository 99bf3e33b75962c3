namespace Cardlume.Social;

/// <summary>
/// The registration of the friends, inbox, profiles and rankings: the friend manager takes the friend list of
/// the init reply and the friend alert of the player data; scenes, templates, openers and handlers go here as
/// they are built.
/// </summary>
public sealed class SocialSubsystem : IClientSubsystem
{
    public string Name => "Social";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Template(PopupManager.PATH + PopupRankingDownload.TEMPLATE, PopupRankingDownloadLayout.Build);
        var services = WebDataServices.Default;
        services.FriendAlert = static alert => FriendManager.GetInstance().SetAlert(alert);
        // A friend record the server sends as null removes that friend; the reply's map holds such entries.
        services.FriendList = static friends => FriendManager.GetInstance().UpdateData(friends!);
    }
}
