using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>
/// Local notifications: the scene initialises the general notifications and switches both push settings on; its
/// button asks the lottery-ticket notifications for their test notification ten seconds later.
/// </summary>
public sealed class TestLocalNotification : DevButtons
{
    public const string SceneName = nameof(TestLocalNotification);

    protected override int ButtonCount => 1;

    protected override void OnWake()
    {
        LocalNotificationManagerR.GetInstance()?.Init();
        var settings = PlayerSettingData.GetInstance();
        settings.IsAllowPush = true;
        settings.IsAllowNightPush = true;
    }

    public override void OnButton(int number) => LocalNotificationManager.GetInstance()?.Test();
}
