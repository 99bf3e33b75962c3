namespace Cardlume.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic under it; without
/// <see cref="Interactable"/> no selectable under it responds; without
/// <see cref="BlocksRaycasts"/> the pointer passes through its graphics to whatever is below.
/// Nested groups combine unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            CanvasSystem.MarkChanged();
        }
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            _blocksRaycasts = value;
            CanvasSystem.MarkChanged();
        }
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            CanvasSystem.MarkChanged();
        }
    }

    protected override void OnShow() => CanvasSystem.MarkChanged();

    protected override void OnHide() => CanvasSystem.MarkChanged();

    /// <summary>False when an enabled group at or above the node (up to one that ignores its parents) is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            for (int i = 0; i < n.ComponentCount; i++)
            {
                if (n.GetComponentAt(i) is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group._interactable)
                    {
                        return false;
                    }
                    if (group._ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }
}
