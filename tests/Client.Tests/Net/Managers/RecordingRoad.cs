using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Managers;

/// <summary>
/// Puts a recording road in place of the web client for the managers, signs the session in or out, and on
/// disposal empties the stores and tables it touched and puts every seam back.
/// </summary>
internal sealed class RecordingRoad : IDisposable
{
    private readonly List<TableRowDating> _dating;
    private readonly List<TableRowCostumeItem> _costumes;
    private readonly List<TableRowGirlText> _lines;

    public RecordingRoad(bool signedIn = true)
    {
        var tables = TableManager.GetInstance();
        _dating = tables.TABLE_DATING;
        _costumes = tables.TABLE_COSTUME_ITEM;
        _lines = tables.TABLE_GIRLTEXT;
        tables.TABLE_DATING = [];
        tables.TABLE_COSTUME_ITEM = [];
        tables.TABLE_GIRLTEXT = [];
        Data.authData.accessToken = signedIn ? "token" : null;
        ManagerRequests.Send = (data, dimmed) =>
        {
            var request = new RequestObject { data = data, dimmed = dimmed, cmd = data.GetType().Name };
            Sent.Add(request);
            return request;
        };
        ManagerHooks.CurrentSceneName = () => Scene;
        ManagerHooks.OpenCommon = (title, msg, submit) => Calls.Add($"popup {title}|{msg}|{submit}");
        ManagerHooks.OpenNotice = notice => Calls.Add("notice " + notice.id);
        ManagerHooks.ShowToast = text => Calls.Add("toast " + text);
        ManagerHooks.CountEvent = name => Calls.Add("count " + name);
    }

    public static WebServerData Data => WebServerData.GetInstance();

    public static TableManager Tables => TableManager.GetInstance();

    public List<RequestObject> Sent { get; } = [];

    public List<string> Calls { get; } = [];

    public string Scene { get; set; } = "SceneInbox";

    /// <summary>The only request sent; fails when there was none or more.</summary>
    public RequestObject Single() => Assert.Single(Sent);

    /// <summary>Completes the only request with the reply.</summary>
    public void Reply(object reply) => Single().OnComplete!(reply);

    public void Dispose()
    {
        Tables.TABLE_DATING = _dating;
        Tables.TABLE_COSTUME_ITEM = _costumes;
        Tables.TABLE_GIRLTEXT = _lines;
        Data.authData.accessToken = null;
        Data.girlCharData.Clear();
        Data.datingData.Clear();
        Data.costumeData.Clear();
        Seams.ResetAll();
    }
}
