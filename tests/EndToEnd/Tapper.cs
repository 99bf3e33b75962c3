using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.EndToEnd;

/// <summary>
/// A player's finger on a road: it presses a node where the node is drawn (a pointer tap on its centre, so whatever
/// lies over it takes the tap instead), the back key, and it waits as a player waits: until a screen or popup shows,
/// the screen transition has ended and no request holds the waiting dimmer.
/// </summary>
internal sealed class Tapper
{
    private readonly Road _road;
    private readonly ScriptedInput _pointer;

    /// <summary>Takes the pointer of the client the road has started.</summary>
    public Tapper(Road road)
    {
        _road = road;
        _pointer = ScriptedInput.Install();
    }

    /// <summary>The node at that path of the loaded scenes, shown or not.</summary>
    public static Node Find(string path) => Scenes.FindNode(path, includeInactive: true) ?? throw new InvalidOperationException("Nothing at " + path);

    /// <summary>Whether the popup of that template is open in the scene's popup manager.</summary>
    public static bool Shows(string template) => PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true };

    /// <summary>Whether a tap on the node's centre reaches it: it is drawn there and nothing is drawn over it.</summary>
    public static bool OnTop(Node node)
    {
        var hit = CanvasSystem.Raycast(node.Rect.GetWorldRect().Center)?.Node;
        while (hit is not null && hit != node)
        {
            hit = hit.Parent;
        }
        return hit is not null;
    }

    /// <summary>Taps the node where it is drawn; it must be drawn and not covered there.</summary>
    public void Press(Node node)
    {
        Assert.True(node.ActiveInHierarchy, node.Name + " is drawn");
        Assert.True(OnTop(node), node.Name + " is not covered where it is drawn");
        _road.Tap(_pointer, node);
    }

    public void Press(string path) => Press(Find(path));

    /// <summary>The back key, pressed and released.</summary>
    public void Back()
    {
        _pointer.Tap(Key.Escape);
        _road.Host.Step(2);
    }

    /// <summary>Waits until the condition holds, no screen transition is fading and no request holds the waiting dimmer.</summary>
    public void WaitFor(Func<bool> condition, string what) =>
        _road.StepUntil(() => condition() && !SceneTransition.GetInstance().Node.ActiveSelf && !Shows(PopupManager.POP_DIMMED), what);

    /// <summary>Waits until the lobby shows that sub-screen, its transition over.</summary>
    public void WaitForScreen(string screen) =>
        WaitFor(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && GameSceneManager.sceneName == screen
            && Scenes.FindNode(SceneLobbyLayout.RootName + "/" + screen, includeInactive: true) is { ActiveInHierarchy: true }, "the lobby screen " + screen);
}
