using Cardlume.Platform;

namespace Cardlume.Client.Tests.Rewards;

/// <summary>A review service that counts the review flows asked for and launches none.</summary>
internal sealed class CountingReview(List<string> reviews) : IReviewService
{
    public Task<object?> RequestReviewFlow()
    {
        reviews.Add("asked");
        return Task.FromResult<object?>(null);
    }

    public Task<bool> LaunchReviewFlow(object reviewInfo) => Task.FromResult(false);
}
