using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>
/// Derives each dating's state from the dating table and the server's progress, and sends the dating
/// requests. The list of every owned character is rebuilt whenever the dating store changes. Main thread only.
/// </summary>
public sealed class DatingManager : cSingletonNative<DatingManager>
{
    /// <summary>One owned character's datings in table order, followed by one empty entry.</summary>
    public sealed class BeautyData
    {
        public string id_girl = "";
        public List<DatingInfoData> lst = [];
    }

    private readonly Dictionary<string, BeautyData> dic_BeautyData = new(StringComparer.Ordinal);
    private DatingData? _subscribed;
    private int _changeCostume;

    /// <summary>The character chosen on the dating screens.</summary>
    public GirlCharInfoData? select;

    public DatingManager()
    {
        Subscribe();
    }

    /// <summary>The number of costume or setting changes still awaiting their reply; never negative.</summary>
    public int changeCostume
    {
        get => _changeCostume;
        set => _changeCostume = Math.Max(0, value);
    }

    private static WebServerData Data => WebServerData.GetInstance();

    private static List<TableRowDating> Rows => TableManager.GetInstance().TABLE_DATING;

    /// <summary>Subscribes the list rebuild to the dating store once (a previous subscription is removed first).</summary>
    public void Subscribe()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnChange -= CreateBeautyData;
        }
        _subscribed = Data.datingData;
        _subscribed.OnChange += CreateBeautyData;
    }

    /// <summary>Rebuilds the list of datings of every owned character.</summary>
    public void CreateBeautyData()
    {
        dic_BeautyData.Clear();
        foreach (var id_girl in Data.girlCharData.dic.Keys)
        {
            var beauty = new BeautyData { id_girl = id_girl };
            foreach (var row in GetRowDatas(id_girl))
            {
                beauty.lst.Add(new DatingInfoData(row.ID, GetDatingData(row.ID)));
            }
            beauty.lst.Add(new DatingInfoData("", (P_Dating?)null));
            dic_BeautyData[id_girl] = beauty;
        }
    }

    /// <summary>The dating rows of the character, in table order.</summary>
    public List<TableRowDating> GetRowDatas(string id_girl) => Rows.FindAll(row => row.GIRLCHAR == id_girl);

    public TableRowDating? GetRowData(string id_dating) => Rows.Find(row => row.ID == id_dating);

    public TableRowDating? GetRowDataFrom(string id_costume) => Rows.Find(row => row.COSTUME == id_costume);

    /// <summary>The server's progress of the dating, or a new empty record.</summary>
    public P_Dating GetDatingData(string id_dating) =>
        Data.datingData.dic.TryGetValue(id_dating, out var info) ? info : new P_Dating();

    /// <summary>The state of one dating taken alone.</summary>
    public DatingInfoData.STATE GetTempState(P_Dating? info, TableRowDating? row)
    {
        if (info is null || row is null)
        {
            return DatingInfoData.STATE.NULL;
        }
        if (Data.costumeData.IsCostumeData(row.COSTUME))
        {
            return DatingInfoData.STATE.RECEIVED;
        }
        if (row.TYPE == "A")
        {
            return DatingInfoData.STATE.DEFUALT;
        }
        if (info.rcvd == 1)
        {
            return DatingInfoData.STATE.RECEIVED;
        }
        return info.prog >= row.GOAL ? DatingInfoData.STATE.COMPLETE : DatingInfoData.STATE.PROGRESS;
    }

    /// <summary>
    /// The state of the character's dating at that position of its list: a dating in progress is open only
    /// once the one before it has been received (or is a starting one).
    /// </summary>
    public DatingInfoData.STATE GetDatingState(string id_girl, int index)
    {
        if (!dic_BeautyData.TryGetValue(id_girl, out var beauty) || index < 0 || index >= beauty.lst.Count)
        {
            return DatingInfoData.STATE.NULL;
        }
        var entry = beauty.lst[index];
        if (entry.config is null || string.IsNullOrEmpty(entry.id_dating))
        {
            return DatingInfoData.STATE.NULL;
        }
        if (Data.costumeData.IsCostumeData(entry.config.COSTUME))
        {
            return DatingInfoData.STATE.RECEIVED;
        }
        var state = GetTempState(entry.info, entry.config);
        if (state != DatingInfoData.STATE.PROGRESS)
        {
            return state;
        }
        if (index == 0)
        {
            return DatingInfoData.STATE.DISABLED;
        }
        var previous = beauty.lst[index - 1];
        var previousState = GetTempState(previous.info, previous.config);
        return previousState is DatingInfoData.STATE.RECEIVED or DatingInfoData.STATE.DEFUALT
            ? DatingInfoData.STATE.PROGRESS
            : DatingInfoData.STATE.DISABLED;
    }

    /// <summary>The costume of every received or starting dating of the character, in table order.</summary>
    public List<string> GetReceivedCostumes(string id_girl)
    {
        var costumes = new List<string>();
        foreach (var row in GetRowDatas(id_girl))
        {
            var state = GetTempState(GetDatingData(row.ID), row);
            if (state is DatingInfoData.STATE.RECEIVED or DatingInfoData.STATE.DEFUALT)
            {
                costumes.Add(row.COSTUME);
            }
        }
        return costumes;
    }

    /// <summary>Asks the server to complete the dating for its price; the reply's blocks reach the stores.</summary>
    public void SendCompleteDating(string id_dating, long price)
    {
        if (ManagerRequests.IsSignedIn)
        {
            ManagerRequests.Send(new ToS_COMPLETE_DATING { datingId = id_dating, price = price.ToString(System.Globalization.CultureInfo.InvariantCulture) }, true);
        }
    }

    /// <summary>Claims the dating's reward and runs the callback when the reply has arrived.</summary>
    public void SendDatingReward(string id_dating, Action? callback)
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return;
        }
        ManagerRequests.Send(new ToS_DATING_REWARD { datingId = id_dating }, true).OnComplete = _ => callback?.Invoke();
    }

    /// <summary>Dresses an owned character in another costume; false (nothing sent) otherwise.</summary>
    public bool SendChangeCostume(string id_girl, string id_costume)
    {
        if (!ManagerRequests.IsSignedIn || !Data.girlCharData.dic.TryGetValue(id_girl, out var girl) || girl.costume == id_costume)
        {
            return false;
        }
        ManagerRequests.Send(new ToS_CHANGE_COSTUME { girlCharId = id_girl, costumeId = id_costume }, true);
        return true;
    }
}
