using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core.Popups;

/// <summary>
/// A headless scene "SceneTest" whose root canvas "UI" carries the popup manager, with the application's popup
/// templates and a few test templates: "pop_a", "pop_b", "pop_c" (a canvas, a popup base and a dimmer each),
/// "pop_plain" (a canvas without a dimmer) and "pop_bare" (no canvas).
/// </summary>
public abstract class PopupScene : IDisposable
{
    public const string Root = "UI";

    protected PopupScene()
    {
        LocalizingManager.Reset();
        Host = HeadlessHost.Start();
        Input = ScriptedInput.Install();
        ArtLibrary.Install();
        TestClient.Register();
        foreach (var name in new[] { "pop_a", "pop_b", "pop_c" })
        {
            Resources.RegisterTemplate(PopupManager.PATH + name, () => DimmingTemplate(name));
        }
        Resources.RegisterTemplate(PopupManager.PATH + "pop_plain", static () =>
            Ui.SubCanvas("pop_plain", 0).Stretch().With<PopupBase>().Active(false).Build());
        Resources.RegisterTemplate(PopupManager.PATH + "pop_bare", static () =>
            Ui.Node("pop_bare").With<PopupBase>().Active(false).Build());
        Scenes.Register("SceneTest", static _ => Ui.Canvas(Root).With<PopupManager>().Build());
        Host.LoadScene("SceneTest");
    }

    protected HeadlessHost Host { get; }

    protected ScriptedInput Input { get; }

    protected static PopupManager Manager => PopupManager.GetInstance()!;

    protected static Node Open(string name) => Manager.Open(name);

    protected static int Depth(Node popup) => popup.GetComponent<Canvas>()!.SortingOrder;

    protected static DimmedAreaR Dimmer(Node popup) => popup.GetComponentInChildren<DimmedAreaR>(includeInactive: true)!;

    /// <summary>Whether the popup's dimmer is shown, and its alpha.</summary>
    protected static (bool Shown, float Alpha) DimState(Node popup)
    {
        var dimmer = Dimmer(popup);
        return (dimmer.Node.ActiveInHierarchy, dimmer.GetComponent<Image>()!.Alpha);
    }

    protected void PressBack()
    {
        Input.Tap(Key.Escape);
        Host.Step(2);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        LocalizingManager.Reset();
        GC.SuppressFinalize(this);
    }

    private static Node DimmingTemplate(string name) =>
        Ui.SubCanvas(name, 0).Stretch().With<PopupBase>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.5f).With<DimmedAreaR>(),
            Ui.Image("bg", "panel_dark").Size(400f, 300f))
        .Active(false)
        .Build();
}
