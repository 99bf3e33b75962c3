using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Core.Managers;

public sealed class FriendAlertManagerTests : IDisposable
{
    public FriendAlertManagerTests() => FriendManager.GetInstance().Clear();

    public void Dispose() => FriendManager.GetInstance().Clear();

    private static void Fill(int received, int friends, int sent)
    {
        var data = new Dictionary<string, P_FriendData?>();
        void Add(string status, int count)
        {
            for (int i = 0; i < count; i++)
            {
                data[status + i] = new P_FriendData { status = status, nickname = status + i };
            }
        }
        Add("RCVDREQ", received);
        Add("FRIEND", friends);
        Add("SENTREQ", sent);
        Add("RECOMMEND", 5);
        FriendManager.GetInstance().UpdateData(data);
    }

    [Theory]
    [InlineData(3, 45, 4, 1)]
    [InlineData(3, 48, 3, -1)]
    [InlineData(3, 10, 0, 3)]
    [InlineData(60, 0, 0, 50)]
    [InlineData(0, 0, 0, 0)]
    public void The_badge_counts_the_received_requests_that_still_fit(int received, int friends, int sent, int expected)
    {
        Fill(received, friends, sent);

        Assert.Equal(expected, FriendAlertManager.GetInstance().CheckAlertRcvReq());
    }

    [Fact]
    public void Each_change_of_the_friend_lists_stores_and_announces_the_count()
    {
        var announced = new List<int>();
        var counter = FriendAlertManager.GetInstance();
        counter.OnChangeAlertRcvdReq += announced.Add;
        try
        {
            Fill(3, 45, 4);
            FriendManager.GetInstance().UpdateData(new Dictionary<string, P_FriendData?> { ["FRIEND0"] = null });

            Assert.Equal(new[] { 1, 2 }, announced);
            Assert.Equal(2, FriendManager.GetInstance().alert_count);
        }
        finally
        {
            counter.OnChangeAlertRcvdReq -= announced.Add;
        }
    }
}
