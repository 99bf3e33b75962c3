/*
 * Names the states in which a selectable widget can be shown.
 */
namespace Cardlume.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
