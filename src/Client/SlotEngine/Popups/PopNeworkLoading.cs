namespace Cardlume.SlotEngine;

/// <summary>The network wait spinner ("pop_networkLoading"): its "Image" turns clockwise at 120 degrees a second while shown.</summary>
public class PopNeworkLoading : PopSlotBase
{
    public const string PopupName = "pop_networkLoading";

    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public const float DegreesPerSecond = -120f;

    public Node? img_loading;
    public bool is_rotate;

    public static void OpenLoadingPop()
    {
        if (Find() is { } popup)
        {
            popup.StartRotate();
            popup.Node.SetActive(true);
        }
    }

    public static void HideLoadingPop()
    {
        if (Find() is { } popup)
        {
            popup.StopRotate();
            popup.Node.SetActive(false);
        }
    }

    public static bool IsActive() => Find() is { } popup && popup.Node.ActiveInHierarchy;

    public void StartRotate() => is_rotate = true;

    /// <summary>Stops turning and puts the spinner back to no rotation.</summary>
    public void StopRotate()
    {
        is_rotate = false;
        if (img_loading is not null)
        {
            img_loading.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    protected override void OnWake() => img_loading = Node.Find("Image");

    protected override void OnFrame()
    {
        if (is_rotate && img_loading is not null)
        {
            var euler = img_loading.LocalEulerAngles;
            img_loading.LocalEulerAngles = euler with { Z = euler.Z + DegreesPerSecond * Time.DeltaTime };
        }
    }

    private static PopNeworkLoading? Find() => SlotPopupManager.Instance?.GetPopup<PopNeworkLoading>(PopupName);
}
