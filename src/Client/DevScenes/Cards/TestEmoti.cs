using System.Globalization;
using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The seat emoticons and the bottom emoticon bar: buttons show a random text or picture emoticon over seats 0 to 4
/// (each press makes that seat the player's own), pick the companion character, switch the stored emoticon kind
/// between text and picture, and open or close the bar.
/// </summary>
public sealed class TestEmoti : Component
{
    public const string SceneName = nameof(TestEmoti);
    public const int Seats = 5;
    public const int Pickers = 8;

    /// <summary>The companion of each "btn_girl" button: 1 and 2 are crossed, as the scene always had them.</summary>
    public static readonly string[] Girls = ["GCR00", "GCR02", "GCR01", "GCR03", "GCR04", "GCR05"];

    public Node? btn_toggle;

    private readonly List<(Node Button, Action<Node> Click)> _bound = new();

    private static SettingData Settings => WebServerData.GetInstance().settingData;

    protected override System.Collections.IEnumerator? OnStart()
    {
        btn_toggle = Node.Find("TEST/btn_toggle");
        DrawToggle();
        Settings.girlchar = "GCR" + Random.Shared.Next(0, 4).ToString("00", CultureInfo.InvariantCulture);
        return null;
    }

    protected override void OnShow()
    {
        for (int i = 0; i < Seats; i++)
        {
            int seat = i;
            Bind("TEST/btn_test" + i, () => ChangeTarget(seat, true));
            Bind("TEST/btn_test" + (i + Seats), () => ChangeTarget(seat, false));
        }
        for (int i = 0; i < Girls.Length; i++)
        {
            string girl = Girls[i];
            Bind("TEST/btn_girl" + i, () => Settings.girlchar = girl);
        }
        Bind("TEST/btn_toggle", Toggle);
        Bind("TEST/btn_on", PopEmotiBottom.PopOpen);
        Bind("TEST/btn_off", PopEmotiBottom.PopClose);
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= click;
            }
        }
        _bound.Clear();
    }

    /// <summary>Makes the seat the player's own of five and shows a random emoticon of the kind over it.</summary>
    public static EmotiType ChangeTarget(int tableIdx, bool isText)
    {
        GameServerData.GetInstance().InitTableIndex(tableIdx, Seats);
        var type = ViewEmoti.IndexToType(Random.Shared.Next(0, Pickers), isText);
        ViewEmoti.Init(tableIdx, type, Settings.girlchar ?? "");
        return type;
    }

    /// <summary>Switches the stored emoticon kind between picture (0) and text (1).</summary>
    public void Toggle()
    {
        var settings = PlayerSettingData.GetInstance();
        settings.EmotiType = settings.EmotiType == 0 ? 1 : 0;
        DrawToggle();
    }

    private void DrawToggle()
    {
        if (btn_toggle?.Find("tf")?.GetComponent<Text>() is { } label)
        {
            label.Content = PlayerSettingData.GetInstance().EmotiType != 0 ? "txt" : "img";
        }
    }

    private void Bind(string path, Action click)
    {
        if (Node.Find(path) is not { } button)
        {
            return;
        }
        Action<Node> handler = _ => click();
        EventListenerCanvas.Get(button).onClick += handler;
        _bound.Add((button, handler));
    }
}
