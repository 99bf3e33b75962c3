namespace Cardlume.SlotEngine;

/// <summary>
/// The parts of a machine's casino bars that are the in-game overlay's, which the overlay's entry fills: the top
/// bar's option button (the slot option menu with its inbox badge), and the replay bar's option and speed buttons.
/// Until filled the top bar's option button is the bar's own plain button and the replay bar's are empty places.
/// </summary>
public static class SlotBarParts
{
    private static readonly Seam<Func<UiNode, UiNode>> s_optionButton = new(static button => button);
    private static readonly Seam<Func<UiNode>> s_replayOptionButton = new(static () => Ui.Node("btn_option"));
    private static readonly Seam<Func<UiNode>> s_replaySpeed = new(static () => Ui.Node("UIInGameReplay"));

    /// <summary>Makes the top bar's button (placed and drawn by the bar) its option button.</summary>
    public static Func<UiNode, UiNode> OptionButton
    {
        get => s_optionButton.Value;
        set => s_optionButton.Value = value;
    }

    /// <summary>The replay bar's option button; the bar places it.</summary>
    public static Func<UiNode> ReplayOptionButton
    {
        get => s_replayOptionButton.Value;
        set => s_replayOptionButton.Value = value;
    }

    /// <summary>The replay bar's speed button; the bar places it.</summary>
    public static Func<UiNode> ReplaySpeed
    {
        get => s_replaySpeed.Value;
        set => s_replaySpeed.Value = value;
    }
}
