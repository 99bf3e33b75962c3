/*
 * Switches between two background nodes by isPrivateTable, both when the view is shown and on each
 * room entry, so the picture follows the table entered while the view is already open.
 */
namespace Cardlume.Blackjack;

/// <summary>The table's background: blue at a private table, pink at the others.</summary>
public sealed class BJ_ViewBackground : Component
{
    public Node? pink;
    public Node? blue;

    private Action? _display;

    public void Display()
    {
        bool isPrivate = BJ_GameData.GetInstance().isPrivateTable;
        blue?.SetActive(isPrivate);
        pink?.SetActive(!isPrivate);
    }

    protected override void OnWake()
    {
        pink = Node.Find("pink");
        blue = Node.Find("blue");
    }

    protected override void OnShow()
    {
        _display ??= Display;
        BJ_GameData.GetInstance().OnRoomEnter += _display;
        Display();
    }

    protected override void OnHide() => BJ_GameData.GetInstance().OnRoomEnter -= _display;
}
