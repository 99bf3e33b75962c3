namespace Cardlume.Platform;

/// <summary>
/// The desktop form of the in-app review flow: the request always succeeds, and the launch shows a small rating
/// panel over the game (<see cref="DesktopReviewPanel"/>), completing without error when the player closes it,
/// as the platform's flow does whatever the player chose. Both steps are noted in <see cref="DesktopServiceLog"/>.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    public Task<object?> RequestReviewFlow()
    {
        DesktopServiceLog.Add(DesktopServiceLog.Review, "requested");
        return Task.FromResult<object?>(new object());
    }

    public Task<bool> LaunchReviewFlow(object reviewInfo)
    {
        var done = new TaskCompletionSource<bool>();
        DesktopReviewPanel.Show(stars =>
        {
            DesktopServiceLog.Add(DesktopServiceLog.Review, "launched", new Dictionary<string, string>
            {
                ["stars"] = stars.ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
            done.SetResult(true);
        });
        return done.Task;
    }
}
