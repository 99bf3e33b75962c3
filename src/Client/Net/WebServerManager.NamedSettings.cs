namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>Changes one server-kept setting; none when not signed in.</summary>
    public RequestObject? SendChangeSetting(string key, string value)
    {
        if (!IsConnected())
        {
            return null;
        }
        var data = new ToS_CHANGE_SETTING
        {
            changeSettingDatas = new Dictionary<string, string>(StringComparer.Ordinal) { [key] = value },
        };
        return Io().Request(data, true);
    }

    /// <summary>
    /// Sends the push switches and the device's push token; none when not signed in. Each switch carries
    /// its own flag, so turning night pushes off is not undone by the general push switch.
    /// </summary>
    public RequestObject? SendChangeSettingPush()
    {
        if (!IsConnected())
        {
            return null;
        }
        var settings = PlayerSettingData.GetInstance();
        var data = new ToS_CHANGE_SETTING
        {
            changeSettingDatas = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [PlayerSettingData.ALLOW_PUSH] = settings.IsAllowPush ? "Y" : "N",
                [PlayerSettingData.NIGHT_PUSH] = settings.IsAllowNightPush ? "Y" : "N",
                ["DEVICETOKEN"] = NamedScreens.PushToken(),
            },
        };
        return Io().Request(data, true);
    }

    /// <summary>Changes the girl character unless it is already the stored one; true when a request was queued.</summary>
    public bool SendChangeSettingGirlchar(string value)
    {
        if (WebServerData.GetInstance().settingData.girlchar == value)
        {
            return false;
        }
        return SendChangeSetting("GIRLCHAR", value) is not null;
    }

    /// <summary>Changes the avatar unless it is already the stored one.</summary>
    public RequestObject? SendChangeSettingAvatar(string value)
    {
        if (WebServerData.GetInstance().settingData.avatar == value)
        {
            return null;
        }
        return SendChangeSetting(SettingData.AVATAR, value);
    }
}
