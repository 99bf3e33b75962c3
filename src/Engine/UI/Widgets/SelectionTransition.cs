namespace Cardlume.Engine;

/// <summary>How a selectable shows its state.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>Tints the target graphic with the colour of the state.</summary>
    ColorTint,

    /// <summary>Swaps the target image's sprite for the state's sprite.</summary>
    SpriteSwap,
}
