using System.Collections;

namespace Cardlume.Platform;

/// <summary>
/// Asks the player, once, to rate the program through the platform's in-app review flow. Its object "Store Review"
/// lives with its scene: a scene change ends a request still running, and the next use makes a new object. Every
/// qualifying moment starts a new request until one launch has run without error (stored under
/// <see cref="StoredSettingType.BRS_STORE_REVIEW"/>).
/// </summary>
public sealed class InAppReviewManager : Component
{
    private static readonly Seam<Func<IReviewService>> s_service = new(static () => new DesktopReviewService());

    private static readonly SessionValue<InAppReviewManager?> s__instanceSession = new();

    public static InAppReviewManager? _instance
    {
        get => s__instanceSession.Value;
        set => s__instanceSession.Value = value;
    }

    /// <summary>Makes the review service; the desktop form by default.</summary>
    public static Func<IReviewService> Service
    {
        get => s_service.Value;
        set => s_service.Value = value;
    }

    /// <summary>The component; on first use, or after its object went with a scene, a new object "Store Review".</summary>
    public static InAppReviewManager GetInstance
    {
        get
        {
            if (!_instance.IsLive())
            {
                _instance = new Node("Store Review").AddComponent<InAppReviewManager>();
            }
            return _instance!;
        }
    }

    /// <summary>True when a review flow was launched without error on this installation.</summary>
    public bool IsAlreadyReview
    {
        get => StoredSettingsManager.HasKey(StoredSettingType.BRS_STORE_REVIEW) && StoredSettingsManager.GetInt(StoredSettingType.BRS_STORE_REVIEW) == 1;
        set => StoredSettingsManager.SetInt(StoredSettingType.BRS_STORE_REVIEW, value ? 1 : 0);
    }

    public void OpenReview() => StartRoutine(RequestGooglePlayStoreReview());

    /// <summary>The iOS review hook; there is none on the desktop.</summary>
    public void RequestAppStoreReview()
    {
    }

    /// <summary>Requests the flow, launches it when the request worked, and remembers a launch that ran without error.</summary>
    public IEnumerator RequestGooglePlayStoreReview()
    {
        var service = Service();
        var request = service.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully || request.Result is not { } info)
        {
            yield break;
        }
        var launch = service.LaunchReviewFlow(info);
        yield return new WaitUntil(() => launch.IsCompleted);
        if (launch.IsCompletedSuccessfully && launch.Result)
        {
            StoredSettingsManager.SetInt(StoredSettingType.BRS_STORE_REVIEW, 1);
        }
    }
}
