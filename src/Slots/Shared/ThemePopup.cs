using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A machine's popups as one value for its theme line (<see cref="SlotThemeParts"/>): its free-spin popup, its
/// free-spin transition and the pages of its pay table, each built fresh when asked for.
/// </summary>
public abstract class ThemePopup
{
    public abstract UiNode FreeSpinPopup();

    public abstract UiNode TransitionLayer();

    public abstract IReadOnlyList<UiNode> PayTablePages();
}
