/*
 * Keeps a row of toggles lit up to the number of the button pressed. OnWake collects the toggles
 * and lights the first, OnShow attaches a click handler to each button, and OnHide detaches them
 * so that showing again does not bind twice.
 */
namespace Cardlume.DevScenes;

/// <summary>Four enabled-look buttons: button n lights the first n of them and puts out the rest.</summary>
public sealed class TestToggle : Component
{
    public const string SceneName = nameof(TestToggle);
    public const int Count = 4;

    public readonly List<BtnEnable> list_toggle = new();

    private readonly List<(Button Button, Action Click)> _bound = new();

    protected override void OnWake()
    {
        list_toggle.Clear();
        for (int i = 1; i <= Count; i++)
        {
            // A missing toggle is skipped, so those after it move up one index in the list.
            if (Node.Find("toggleHandler/btn" + i)?.GetComponent<BtnEnable>() is { } toggle)
            {
                list_toggle.Add(toggle);
            }
        }
        if (list_toggle.Count > 0)
        {
            list_toggle[0].IsEnable = true;
        }
    }

    protected override void OnShow()
    {
        for (int i = 1; i <= Count; i++)
        {
            // Each handler needs its own copy, as the loop variable is shared and would read 5 by
            // the time of a click.
            int lit = i;
            if (Node.Find("btns/btn_test" + i)?.GetComponent<Button>() is { } button)
            {
                Action click = () => Light(lit);
                button.OnClick.AddListener(click);
                _bound.Add((button, click));
            }
        }
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive())
            {
                button.OnClick.RemoveListener(click);
            }
        }
        _bound.Clear();
    }

    /// <summary>The first <paramref name="lit"/> toggles on, the others off.</summary>
    public void Light(int lit)
    {
        for (int i = 0; i < list_toggle.Count; i++)
        {
            // Indexes start at 0, so button 2 lights indexes 0 and 1.
            list_toggle[i].IsEnable = i < lit;
        }
    }
}
