namespace Cardlume.Net;

/// <summary>The init reply: the setup switches and the community server's address and key.</summary>
public sealed class S_InitData
{
    private readonly WebDataServices _services;

    internal S_InitData(WebDataServices services) => _services = services;

    public readonly SetupData setupData = new();

    /// <summary>No reply fills it; only cleared.</summary>
    public string? commSvrAddr;

    /// <summary>No reply fills it; only cleared. A secret of the community connection.</summary>
    public string? commSvrKey;

    /// <summary>The setup switches to <see cref="setupData"/>, then the friend list to the friend manager.</summary>
    public void Init(ToC_INIT reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        setupData.Init(reply.setupDatas);
        if (reply.friendDatas is { } friends)
        {
            _services.FriendList(friends);
        }
    }

    public void Clear()
    {
        setupData.Clear();
        commSvrAddr = null;
        commSvrKey = null;
    }
}
