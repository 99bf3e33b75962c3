namespace Cardlume.Social;

/// <summary>
/// The friend request badge counter. Made on first use; from then on each change of the friend lists
/// recounts the requests that may still be accepted, stores the count as the friend manager's alert count
/// and announces it.
/// </summary>
public sealed class FriendAlertManager : cSingletonNative<FriendAlertManager>
{
    /// <summary>The most friends a player may have, requests sent included.</summary>
    public const int FRIEND_MAX = 50;

    public FriendAlertManager()
    {
        FriendManager.GetInstance().OnChange += OnChange;
    }

    /// <summary>Not used by the counter.</summary>
    public int RcvdReq { get; set; }

    /// <summary>Raised with the new count after each change of the friend lists.</summary>
    public event Action<int>? OnChangeAlertRcvdReq;

    /// <summary>
    /// The smaller of the received requests and the room left (<see cref="FRIEND_MAX"/> minus friends minus
    /// sent requests), which is negative when friends and sent requests pass the limit. The badge shows only
    /// for a count above 0.
    /// </summary>
    public int CheckAlertRcvReq()
    {
        var friends = FriendManager.GetInstance();
        var received = friends.GetList(FriendManager.TYPE_STATUS_RCVDREQ);
        int room = FRIEND_MAX - friends.GetList(FriendManager.TYPE_STATUS_FRIEND).Count
            - friends.GetList(FriendManager.TYPE_STATUS_SENTREQ).Count;
        return Math.Min(received.Count, room);
    }

    /// <summary>Recounts, stores the count as the friend manager's alert count and announces it.</summary>
    public void OnChange()
    {
        int count = CheckAlertRcvReq();
        FriendManager.GetInstance().alert_count = count;
        OnChangeAlertRcvdReq?.Invoke(count);
    }
}
