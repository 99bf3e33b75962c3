namespace Cardlume.Engine;

/// <summary>
/// The base of the widgets the pointer works: an interactable flag (also switched off by a canvas
/// group above that is not interactable) and a transition that shows the state on the target
/// graphic (by default the graphic on the same node). Derived widgets call the base hooks.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;
    private SelectionState _shownState = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && EventSystem.CurrentSelected == _node)
            {
                EventSystem.SetSelected(null);
            }
            RefreshState();
        }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic the transition acts on; by default the first graphic of the node.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? Image => TargetGraphic as Image;

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (_pointerDown && _pointerInside)
            {
                return SelectionState.Pressed;
            }
            if (_selected)
            {
                return SelectionState.Selected;
            }
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable, enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public void Select()
    {
        if (IsInteractable())
        {
            EventSystem.SetSelected(Node);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        _pointerDown = true;
        EventSystem.SetSelected(Node);
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect()
    {
        _selected = true;
        RefreshState();
    }

    public virtual void OnDeselect()
    {
        _selected = false;
        RefreshState();
    }

    protected override void OnWake()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
    }

    protected override void OnShow()
    {
        EventSystem.Register(this);
        RefreshState(force: true);
    }

    protected override void OnHide()
    {
        EventSystem.Unregister(this);
        _pointerDown = false;
        _pointerInside = false;
        if (EventSystem.CurrentSelected == _node)
        {
            EventSystem.SetSelected(null);
        }
        ApplyState(SelectionState.Normal);
    }

    /// <summary>Moves a part's anchors only when they differ, so a steady widget leaves the tree unchanged.</summary>
    protected static void SetAnchorsIfChanged(Node part, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var rect = part.Rect;
        if (rect.AnchorMin != min || rect.AnchorMax != max)
        {
            rect.SetAnchors(min, max);
        }
    }

    /// <summary>Shows the current state on the target; also called each frame by the event system for group changes.</summary>
    internal void RefreshState(bool force = false)
    {
        var state = CurrentState;
        if (force || state != _shownState)
        {
            ApplyState(state);
        }
    }

    private void ApplyState(SelectionState state)
    {
        _shownState = state;
        var target = TargetGraphic;
        if (target is null || !target.IsLive())
        {
            return;
        }
        switch (Transition)
        {
            case SelectionTransition.ColorTint:
                var c = Colors;
                var tint = state switch
                {
                    SelectionState.Highlighted => c.HighlightedColor,
                    SelectionState.Pressed => c.PressedColor,
                    SelectionState.Selected => c.SelectedColor,
                    SelectionState.Disabled => c.DisabledColor,
                    _ => c.NormalColor,
                };
                float m = c.ColorMultiplier;
                target._transitionTint = new Color(
                    Math.Min(1f, tint.R * m), Math.Min(1f, tint.G * m), Math.Min(1f, tint.B * m), Math.Min(1f, tint.A * m));
                break;
            case SelectionTransition.SpriteSwap when target is Image image:
                var s = SpriteState;
                string? name = state switch
                {
                    SelectionState.Highlighted => s.HighlightedSprite,
                    SelectionState.Pressed => s.PressedSprite,
                    SelectionState.Selected => s.SelectedSprite,
                    SelectionState.Disabled => s.DisabledSprite,
                    _ => null,
                };
                image.OverrideSprite = name is null ? null : Sprites.Get(name);
                break;
        }
    }
}
