namespace Cardlume.Blackjack;

/// <summary>On a popup's panel: a press anywhere but on the panel runs the layer's back key, so a tap beside a popup closes it.</summary>
public sealed class BJ_PopBackButton : Component
{
    protected override void OnFrame()
    {
        if (!EventSystem.PointerWentDown)
        {
            return;
        }
        var hit = CanvasSystem.Raycast(Input.PointerPosition);
        if (hit is not null && IsOnPanel(hit.Node))
        {
            return;
        }
        BJ_PopupManager.Find()?.OnClickBackKey();
    }

    private bool IsOnPanel(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, Node))
            {
                return true;
            }
        }
        return false;
    }
}
