using Cardlume.Widgets;

namespace Cardlume.Core;

public sealed partial class PopupManager
{
    /// <summary>
    /// A popup was shown: it goes to the top of the open list with the depth just above every shown popup's
    /// canvas order and inner depth, and above the layer the popup manager itself is drawn in (a machine scene
    /// draws its reels and bars on layers of their own, and its popup manager's layer lies over them), and the
    /// dimmer rule runs. A popup without a canvas is listed but keeps its order and leaves the dimmers alone.
    /// </summary>
    private void OnOpenPopup(Node popup)
    {
        list.Remove(popup);
        int depth = 1 + Math.Max(HighestDepth(), OwnLayerOrder());
        list.Add(popup);
        var popupCanvas = popup.GetComponent<Canvas>();
        if (popupCanvas is null)
        {
            return;
        }
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = depth;
        UpdateDimmed(true);
    }

    /// <summary>
    /// Puts a shown popup back on top of the open list with the depth just above every other shown popup, as if
    /// it had just been opened, without showing it again; a popup that is not shown is left alone.
    /// </summary>
    public void BringToFront(Node popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (popup.ActiveInHierarchy && list.Contains(popup))
        {
            OnOpenPopup(popup);
        }
    }

    private void OnClosePopup(Node popup)
    {
        list.Remove(popup);
        UpdateDimmed(false);
    }

    // The order of the layer the manager is drawn in; 0 without a canvas.
    private int OwnLayerOrder() => (GetComponent<Canvas>() ?? GetComponentInParent<Canvas>())?.RenderOrder ?? 0;

    // The largest of 0 and, over the shown popups with a canvas, each canvas's order and inner depth.
    private int HighestDepth()
    {
        int highest = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var shown = list[i];
            if (!shown.IsLive() || !shown.ActiveInHierarchy || shown.GetComponent<Canvas>() is not { } shownCanvas)
            {
                continue;
            }
            highest = Math.Max(highest, shownCanvas.SortingOrder);
            if (shown.GetComponent<PopupBase>() is { } popupBase)
            {
                highest = Math.Max(highest, popupBase.highDepth);
            }
        }
        return highest;
    }

    /// <summary>
    /// Shows the dimmer of the topmost shown popup that has one and hides every other shown popup's dimmer.
    /// The chosen dimmer fades in only when a popup was opened onto an otherwise empty screen, so passing the
    /// dimmer from one popup to another never fades.
    /// </summary>
    public void UpdateDimmed(bool isOpen)
    {
        DimmedAreaR? chosen = null;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (DimmerOf(list[i]) is { } dimmer)
            {
                chosen = dimmer;
                break;
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (DimmerOf(list[i]) is not { } dimmer)
            {
                continue;
            }
            if (ReferenceEquals(dimmer, chosen))
            {
                dimmer.Node.SetActive(true);
                if (isOpen && list.Count == 1)
                {
                    dimmer.TweenColor();
                }
            }
            else
            {
                dimmer.Node.SetActive(false);
            }
        }
    }

    // The dimming backdrop anywhere under a shown popup, active or not.
    private static DimmedAreaR? DimmerOf(Node popup) =>
        popup.IsLive() && popup.ActiveInHierarchy ? popup.GetComponentInChildren<DimmedAreaR>(includeInactive: true) : null;
}
