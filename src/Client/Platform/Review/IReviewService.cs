namespace Cardlume.Platform;

/// <summary>
/// The platform's in-app review flow (Google Play's): ask for the flow, then launch it with what the request gave.
/// Each step completes with a result or an error; the review itself is the platform's, and it tells no rating.
/// </summary>
public interface IReviewService
{
    /// <summary>The flow's information, or none when the request failed.</summary>
    Task<object?> RequestReviewFlow();

    /// <summary>Launches the flow; true when it ran without error.</summary>
    Task<bool> LaunchReviewFlow(object reviewInfo);
}
