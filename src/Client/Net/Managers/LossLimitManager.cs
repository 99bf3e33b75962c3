using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>The player's loss-limit setting as the server words it, and the requests that read and change it.</summary>
public sealed class LossLimitManager : cSingletonNative<LossLimitManager>
{
    public event Action? OnChange;

    public long today_total;
    public string today_limitType = "";
    public string today_blockHour = "";
    public long monthly_total;
    public string monthly_limit = "";

    public string limitType = "";
    public string blockHour = "";
    public string leftCount = "";

    public Dictionary<string, string> dic_limitType = new(StringComparer.Ordinal);
    public Dictionary<string, string> dic_blockHour = new(StringComparer.Ordinal);

    public RequestObject? GetInfo() => Request(new ToS_LOSSLIMIT_SETTING { action = "RESULT" });

    public RequestObject? SaveSetting(string limitType, string blockHour) =>
        Request(new ToS_LOSSLIMIT_SETTING { action = "CHANGE", limitType = limitType, blockHour = blockHour });

    /// <summary>
    /// Sends the record when signed in and reads the reply's setting; returns the request so that the caller
    /// can add its own handler, or null when nothing was sent.
    /// </summary>
    public RequestObject? Request(ToS_LOSSLIMIT_SETTING record)
    {
        if (!ManagerRequests.IsSignedIn)
        {
            return null;
        }
        var request = ManagerRequests.Send(record, true);
        request.OnComplete += reply =>
        {
            if (reply is ToC_LOSSLIMIT_SETTING setting)
            {
                Init(setting.resultDatas);
            }
        };
        return request;
    }

    /// <summary>Takes the present keys of the server's setting map; absent keys keep their values.</summary>
    public void Init(Dictionary<string, string>? map)
    {
        if (map is null)
        {
            return;
        }
        if (map.TryGetValue("LIMIT_TYPE", out var type))
        {
            limitType = type;
        }
        if (map.TryGetValue("BLOCK_HOUR", out var hours))
        {
            blockHour = hours;
        }
        if (map.TryGetValue("LEFT_COUNT", out var left))
        {
            leftCount = left;
        }
        if (map.TryGetValue("LIMIT_TYPE_LIST", out var types))
        {
            dic_limitType = StringUtil.ParseTypeValue(types, '&', '=');
        }
        if (map.TryGetValue("BLOCK_HOUR_LIST", out var hourList))
        {
            dic_blockHour = StringUtil.ParseTypeValue(hourList, '&', '=');
        }
        OnChange?.Invoke();
    }

    public void InitPlayerInfo(object? statistics) => today_total = 0;
}
