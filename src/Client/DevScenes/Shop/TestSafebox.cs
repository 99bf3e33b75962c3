using System.Globalization;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>
/// The safebox panel: a test id and "Auth" (while signed out) to sign in as "dev:" and the id, the safebox popup
/// in its chip or coin form, and the four safebox moves with a typed amount (0 when it is not a whole number; the
/// server refuses any amount that is not a positive whole number within what the side holds).
/// </summary>
public sealed class TestSafebox : DevPanel
{
    public const string SceneName = nameof(TestSafebox);
    public const int IdLength = 15;

    public string player_id = "5555";
    public string inputVal = "";
    public long val;
    public int width;
    public int height;

    protected override System.Collections.IEnumerator? OnStart()
    {
        width = (int)Math.Round(Screen.Width * 0.4f, MidpointRounding.ToEven);
        height = (int)Math.Round(Screen.Height * 0.05f, MidpointRounding.ToEven);
        return null;
    }

    protected override void OnDevGui()
    {
        DevGui.BeginArea(new Rect(0f, 0f, width, Screen.Height));
        player_id = DevGui.TextField(player_id, IdLength, width, height);
        if (WebServerManager.GetInstance()?.IsConnected() != true && DevGui.Button("Auth", width, height))
        {
            Auth();
        }
        if (DevGui.Button("Open Chip SafeBox", width, height))
        {
            Open(PopSafebox.E_TYPE.Chip);
        }
        if (DevGui.Button("Open Gold SafeBox", width, height))
        {
            Open(PopSafebox.E_TYPE.Coin);
        }
        inputVal = DevGui.TextField(inputVal, -1, width, height);
        DevGui.BeginHorizontal();
        float quarter = width / 4f;
        if (DevGui.Button("입금-칩", quarter, height))
        {
            Move("CHIP_TO_SAFE");
        }
        if (DevGui.Button("입금-코인", quarter, height))
        {
            Move("COIN_TO_SAFE");
        }
        if (DevGui.Button("출금-칩", quarter, height))
        {
            Move("CHIP_TO_GAME");
        }
        if (DevGui.Button("출금-코인", quarter, height))
        {
            Move("COIN_TO_GAME");
        }
        DevGui.EndHorizontal();
        DevGui.EndArea();
    }

    /// <summary>Signs in as "dev:" and the typed id; an empty id does nothing.</summary>
    public void Auth()
    {
        if (player_id.Length == 0 || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        web.IdpUserId = "dev:" + player_id;
        web.InitProcess(null, "");
    }

    public static void Open(PopSafebox.E_TYPE type) =>
        PopupManager.GetInstance()?.Open(PopSafebox.TEMPLATE)?.GetComponent<PopSafebox>()?.SetType(type);

    /// <summary>Sends one safebox move with the typed amount (0 when the text is not a whole number).</summary>
    public RequestObject? Move(string move)
    {
        val = long.TryParse(inputVal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long parsed) ? parsed : 0;
        var request = WebServerIO.GetInstance()?.Request(new ToS_SAFEBOX { move = move, amount = val }, true);
        if (request is not null)
        {
            request.OnComplete += static _ => { };
        }
        return request;
    }
}
