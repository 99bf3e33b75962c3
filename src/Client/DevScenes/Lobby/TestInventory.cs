using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.DevScenes;

/// <summary>
/// A developer panel that signs in with a developer id, opens the inbox and sends the inbox list request: one column
/// whose elements are 40% of the screen wide and 5% high.
/// </summary>
public sealed class TestInventory : DevPanel
{
    public const string SceneName = nameof(TestInventory);
    public const int IdLength = 15;

    public int width;
    public int height;
    public string player_id = "5555";
    public bool isHide;

    protected override void OnDevGui()
    {
        if (width == 0)
        {
            width = (int)Math.Round(Screen.Width * 0.4, MidpointRounding.ToEven);
            height = (int)Math.Round(Screen.Height * 0.05, MidpointRounding.ToEven);
        }
        var web = WebServerManager.GetInstance();
        bool signedIn = web?.IsConnected() == true;
        DevGui.BeginArea(new Rect(0f, 0f, width, Screen.Height));
        DevGui.BeginHorizontal();
        player_id = DevGui.TextField(player_id, IdLength, width, height);
        if (!signedIn && DevGui.Button("Auth", width, height))
        {
            Auth();
        }
        DevGui.EndHorizontal();
        if (signedIn)
        {
            isHide = DevGui.Toggle(isHide, "ON/OFF GUI PACKET TEST", width, height);
            if (DevGui.Button("UI", width, height))
            {
                PopupManager.GetInstance()?.Open(PopInbox.TEMPLATE);
            }
            if (!isHide && DevGui.Button("ToS_MESSAGE_DATAS << packet >>", width, height))
            {
                WebServerIO.GetInstance()?.Request(new ToS_MESSAGE_DATA(), true);
            }
        }
        DevGui.EndArea();
    }

    /// <summary>Signs in with the developer id; an empty id does nothing.</summary>
    public void Auth()
    {
        if (player_id.Length == 0 || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        web.IdpUserId = GameServerData.GetTestIDP(player_id);
        web.InitProcess(null, "");
    }
}
