namespace Cardlume.Engine;

/// <summary>
/// Calls <see cref="OnClick"/> when the pointer goes down and is released over it while it is
/// interactable (a disabled button, or one under a non-interactable canvas group, gets no click).
/// Enter on the selected button clicks it too.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    private UiEvent _onClick = new();

    public UiEvent OnClick => _onClick;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        Press();
    }

    /// <summary>Clicks the button as the pointer would (nothing when it is not interactable).</summary>
    public void Press()
    {
        if (!IsInteractable())
        {
            return;
        }
        _onClick.Invoke();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _onClick = new UiEvent();
    }
}
