/*
 * Holds three flags and mirrors them into UIOptionMenu: OnWake passes the starting values, and
 * each button bound in OnShow flips one flag and passes it on. OnHide removes the handlers kept in
 * _bound.
 */
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The in-game option menu's three shared flags: each button inverts one and passes it on.</summary>
public sealed class TestUIOptionMenu : Component
{
    public const string SceneName = nameof(TestUIOptionMenu);

    public bool isMoveable = true;
    public bool isSeat = true;
    public bool isExitReserved;

    private readonly List<(Button Button, Action Click)> _bound = new();

    protected override void OnWake()
    {
        // Passing the starting values first keeps the menu in step with these fields, so the first
        // press is a real change.
        UIOptionMenu.SetIsMoveable(isMoveable);
        UIOptionMenu.SetIsSeat(isSeat);
        UIOptionMenu.SetIsExitReserved(isExitReserved);
    }

    protected override void OnShow()
    {
        // The assignment yields the new value, so the first press stores false and passes false.
        Bind(1, () => UIOptionMenu.SetIsMoveable(isMoveable = !isMoveable));
        Bind(2, () => UIOptionMenu.SetIsSeat(isSeat = !isSeat));
        Bind(3, () => UIOptionMenu.SetIsExitReserved(isExitReserved = !isExitReserved));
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

    private void Bind(int number, Action click)
    {
        // A button that is not found is neither bound nor recorded, which leaves OnHide nothing to
        // remove for it.
        if (Node.Find("btns/btn_test" + number)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(click);
            _bound.Add((button, click));
        }
    }
}
