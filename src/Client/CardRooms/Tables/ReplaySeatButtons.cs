using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// What the replay seat layers of the card tables share: their buttons in child order, each tap passing its button,
/// and the comparison of the signed-in player with the seat's player that a tap opens.
/// </summary>
public static class ReplaySeatButtons
{
    public const string ComparisonPopup = "PopPlayerComparison";

    /// <summary>Every button under the layer, in hierarchy order, each with its tap handler.</summary>
    public static void Collect(Node layer, List<Button> buttons, List<Action> taps, Action<Button> onClick)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(taps);
        buttons.Clear();
        taps.Clear();
        buttons.AddRange(layer.GetComponentsInChildren<Button>(includeInactive: true));
        foreach (var button in buttons)
        {
            taps.Add(() => onClick(button));
        }
    }

    public static void Subscribe(List<Button> buttons, List<Action> taps)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        ArgumentNullException.ThrowIfNull(taps);
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].OnClick.AddListener(taps[i]);
        }
    }

    /// <summary>Every tap handler of the buttons goes, also any the layout may have added.</summary>
    public static void Clear(List<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The comparison of the signed-in player with another; it shows the single profile when both are the same.</summary>
    public static void Compare(string? playerId) => ServerPopupRoutes.OpenPopup(ComparisonPopup, playerId ?? "");

    /// <summary>A seat's invisible button at a place of the table.</summary>
    public static UiNode SeatButton(string name, Vector2 at, float width, float height) =>
        Ui.Button(name).Pos(at.X, at.Y).Size(width, height).Color(1f, 1f, 1f, 0.01f);
}
