namespace Cardlume.Core;

/// <summary>
/// The reactions of an open common popup "pop_common", as the base layers attach them: each runs once when
/// its button closes the popup. Opening the popup fills it but leaves reactions already attached as they are.
/// </summary>
public interface ICommonPopup
{
    Action? OnSubmit { get; set; }

    Action? OnCancel { get; set; }
}
