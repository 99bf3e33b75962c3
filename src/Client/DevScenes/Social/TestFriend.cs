using System.Globalization;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.DevScenes;

/// <summary>
/// The friend cache: odd buttons add a random friend of a status (friend, received request, sent request,
/// recommendation, search result), even buttons remove the first cached friend of that status; open friend lists redraw.
/// </summary>
public sealed class TestFriend : NamedButtons
{
    public const string SceneName = nameof(TestFriend);

    public static readonly UIFriendListBase.TYPE_STATUS[] Statuses =
    [
        UIFriendListBase.TYPE_STATUS.FRIEND, UIFriendListBase.TYPE_STATUS.RCVDREQ, UIFriendListBase.TYPE_STATUS.SENTREQ,
        UIFriendListBase.TYPE_STATUS.RECOMMEND, UIFriendListBase.TYPE_STATUS.SEARCH,
    ];

    public string player_id = "1";
    public string str_id = "";

    protected override System.Collections.IEnumerator? OnStart()
    {
        Time.TargetFrameRate = 60;
        return null;
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Statuses.SelectMany((status, i) => new (string, Action)[]
        {
            ("btn_test" + (2 * i + 1), () => Add(status)),
            ("btn_test" + (2 * i + 2), () => Remove(status)),
        });

    /// <summary>Adds a random friend of the status under a random id (1 to 10,000).</summary>
    public static string Add(UIFriendListBase.TYPE_STATUS status)
    {
        string id = ((int)(Random.Shared.NextDouble() * 9999) + 1).ToString(CultureInfo.InvariantCulture);
        FriendManager.GetInstance().UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { [id] = CreateRandomData(status) });
        return id;
    }

    /// <summary>Removes the first cached friend of the status; nothing without one.</summary>
    public static void Remove(UIFriendListBase.TYPE_STATUS status)
    {
        var friends = FriendManager.GetInstance();
        if (friends.GetList(status) is not [var first, ..])
        {
            return;
        }
        friends.UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { [first.pid] = null });
    }

    /// <summary>A friend of level 1 to 8 with 1 to 1,000,000,000 coins.</summary>
    public static P_FriendData CreateRandomData(UIFriendListBase.TYPE_STATUS status) => new()
    {
        level = Random.Shared.Next(1, 9),
        coin = (long)Math.Pow(10, 9 * Random.Shared.NextDouble()),
        status = status.ToString(),
    };
}
