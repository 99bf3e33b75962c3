namespace Cardlume.Blackjack;

/// <summary>The buttons of a developer scene's panel, each with its effect, subscribed while the driver is shown.</summary>
public sealed class BJ_TestButtons
{
    private readonly List<(Button Button, Action Effect)> _buttons = [];

    /// <summary>The button at that path under the root gets the effect; a path without a button is skipped.</summary>
    public void Add(Node root, string path, Action effect)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Find(path)?.GetComponent<Button>() is { } button)
        {
            _buttons.Add((button, effect));
        }
    }

    public void Subscribe()
    {
        foreach (var (button, effect) in _buttons)
        {
            button.OnClick.AddListener(effect);
        }
    }

    public void Unsubscribe()
    {
        foreach (var (button, effect) in _buttons)
        {
            button.OnClick.RemoveListener(effect);
        }
    }
}
