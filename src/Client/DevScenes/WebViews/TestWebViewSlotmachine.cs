using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// Opens the web slot popup on a typed address, behind the loading cover the slot room list uses; an empty address,
/// or one that is not http or https, opens nothing.
/// </summary>
public sealed class TestWebViewSlotmachine : Component
{
    public const string SceneName = nameof(TestWebViewSlotmachine);

    public InputField? tf_input;
    public Node? btn_test;

    private Action<Node>? _onClick;

    protected override void OnWake()
    {
        tf_input = Node.Find("tf_input")?.GetComponent<InputField>();
        btn_test = Node.Find("btn_test");
    }

    protected override void OnShow()
    {
        if (btn_test is not null)
        {
            _onClick ??= _ => Open();
            EventListenerCanvas.Get(btn_test).onClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (btn_test.IsLive() && btn_test!.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    /// <summary>The popup on the typed address; none for an empty or non-web address.</summary>
    public PopWebViewSlotmachine? Open()
    {
        if (DevSceneSettings.WebAddress(tf_input?.Text) is not { } address)
        {
            return null;
        }
        SlotmachineBridge.option_show_after_splash = true;
        return PopWebViewSlotmachine.Create(address);
    }
}
