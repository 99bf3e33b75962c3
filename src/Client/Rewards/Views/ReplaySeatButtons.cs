namespace Cardlume.Rewards;

/// <summary>What the two replay seat layers share: their buttons in child order, each tap passing its button, and the comparison they open.</summary>
internal static class ReplaySeatButtons
{
    public const string ComparisonPopup = "PopPlayerComparison";

    /// <summary>Every button under the layer, in hierarchy order, each with its tap handler.</summary>
    public static void Collect(Node layer, List<Button> buttons, List<Action> taps, Action<Button> onClick)
    {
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
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].OnClick.AddListener(taps[i]);
        }
    }

    /// <summary>Every tap handler of the buttons goes, also any the layout may have added.</summary>
    public static void Clear(List<Button> buttons)
    {
        foreach (var button in buttons)
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The comparison of the signed-in player with another; it shows the single profile when both are the same.</summary>
    public static void Compare(string? playerId) => ServerPopupRoutes.OpenPopup(ComparisonPopup, playerId ?? "");
}
