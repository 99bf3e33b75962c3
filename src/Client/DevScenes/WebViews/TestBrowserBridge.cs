using System.Globalization;
using System.Text.Json;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// Opens the web slot bridge straight on the developer web server's test page, with a handler that answers every
/// command of the page with a random value from 0 to 100 after a click sound.
/// </summary>
public sealed class TestBrowserBridge : Component
{
    public const string SceneName = nameof(TestBrowserBridge);
    public const string ClickSound = "Sys_Mouse_Click";

    public Node? btn_open;
    public Text? tf;

    private Action<Node>? _onClick;

    protected override void OnWake()
    {
        btn_open = Node.Find("btn_open");
        tf = Node.Find("tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        if (btn_open is not null)
        {
            _onClick ??= _ => Open();
            EventListenerCanvas.Get(btn_open).onClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (btn_open.IsLive() && btn_open!.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    /// <summary>Opens the test page; without the developer web server set nothing opens.</summary>
    public bool Open()
    {
        if (DevSceneSettings.BridgePage is not { } page)
        {
            if (tf is not null)
            {
                tf.Content = DevSceneSettings.WebServerVariable + " is not set to a web address.";
            }
            return false;
        }
        SlotmachineBridge.GetInstance().StartWeb(page, Answer);
        return true;
    }

    /// <summary>Every command, whatever it is: the click sound and a random value, answered at once.</summary>
    public static Task<string> Answer(string command, string data)
    {
        SoundManager.GetInstance().PlaySFX(ClickSound, 1f, false);
        int value = (int)(Random.Shared.NextSingle() * 100f);
        return Task.FromResult(JsonSerializer.Serialize(new Dictionary<string, int> { ["value"] = value }));
    }
}
