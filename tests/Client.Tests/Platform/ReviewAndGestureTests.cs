/*
 * Covers the review prompt of InAppReviewManager and the circle gesture of DebugConsoleExtension.
 * Most review tests use ScriptedReview, whose switches make the request or the launch fail, and
 * step the host so that the asynchronous flow ends before IsAlreadyReview is read. The gesture
 * tests need no input or frames: Feed puts points straight into gestureDetector and calls Evaluate
 * after each one.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>The in-app review prompt, once per installation, and the two-circle gesture of the debug console.</summary>
public sealed class ReviewAndGestureTests : HostTest
{
    private readonly ScriptedReview _review = new();

    public ReviewAndGestureTests()
    {
        KeyValueStore.Default.DeleteAll();
        // Hands out the same object at each call, so its counters add up over several reviews in
        // one test.
        InAppReviewManager.Service = () => _review;
    }

    private static InAppReviewManager Review => InAppReviewManager.GetInstance;

    [Fact]
    public void A_launch_without_error_is_remembered_and_a_failed_request_is_not()
    {
        _review.RequestWorks = false;
        Review.OpenReview();
        Host.Step(3);
        // Read between the two attempts, because the second one turns it true.
        var afterFailure = Review.IsAlreadyReview;

        _review.RequestWorks = true;
        Review.OpenReview();
        Host.Step(3);

        Assert.False(afterFailure);
        Assert.True(Review.IsAlreadyReview);
        // Two requests but one launch: a failed request stops before the launch.
        Assert.Equal((2, 1), (_review.Requests, _review.Launches));
    }

    [Fact]
    public void A_launch_that_fails_is_asked_again_next_time()
    {
        // Here the request succeeds and only the launch reports false, which must not count as
        // reviewed.
        _review.LaunchWorks = false;

        Review.OpenReview();
        Host.Step(3);

        Assert.False(Review.IsAlreadyReview);
    }

    [Fact]
    public void The_review_object_lives_with_its_scene()
    {
        var first = Review;
        Component.Destroy(first.Node);
        // The step lets the destruction take effect; after it the property has to build a new
        // object instead of returning the dead one.
        Host.Step();

        Assert.NotSame(first, Review);
        Assert.Equal("Store Review", Review.Node.Name);
    }

    [Fact]
    public void The_desktop_review_panel_completes_the_launch_when_closed()
    {
        InAppReviewManager.Service = () => new DesktopReviewService();

        Review.OpenReview();
        Host.Step(2);
        // Pressing a star closes the panel and so completes the launch; the fifth one accounts for
        // the "5" in the log entry.
        Scenes.FindNode(DesktopReviewPanel.NodeName + "/panel/stars/star5")!.GetComponent<Button>()!.Press();
        Host.Step(2);

        Assert.True(Review.IsAlreadyReview);
        Assert.Contains(DesktopServiceLog.Of(DesktopServiceLog.Review), entry => entry.Name == "launched" && entry["stars"] == "5");
    }

    /// <summary>A circle of about 170 pixels' radius, drawn as points 10 degrees apart from the angle given.</summary>
    private static IEnumerable<Vector2> Circle(float fromDegrees, float span = 350f)
    {
        // With the default span this gives 36 points, 0 to 350 degrees. Neighbours lie about 30
        // pixels apart (2 * 170 * sin 5°), well over the 10 that Feed asks for, and a second
        // circle from the same angle carries on with an even step.
        for (float a = 0; a <= span; a += 10f)
        {
            var radians = (fromDegrees + a) * MathF.PI / 180f;
            yield return new Vector2(640f + 170f * MathF.Cos(radians), 360f + 170f * MathF.Sin(radians));
        }
    }

    private static int Feed(DebugConsoleExtension gesture, IEnumerable<Vector2> points)
    {
        int done = 0;
        foreach (var point in points)
        {
            // Points within 10 pixels of the last kept one are dropped, but Evaluate still runs
            // for them. The return value is the number of times it reported a finished gesture.
            if (gesture.gestureDetector.Count == 0 || Vector2.Distance(point, gesture.gestureDetector[^1]) > 10f)
            {
                gesture.gestureDetector.Add(point);
            }
            if (gesture.Evaluate(1280, 720))
            {
                done++;
            }
        }
        return done;
    }

    [Fact]
    public void Two_circles_in_one_stroke_open_the_console_and_one_does_not()
    {
        var gesture = new Node("gesture").AddComponent<DebugConsoleExtension>();

        var afterOne = Feed(gesture, Circle(0f));
        // Read between the circles: the first raises the count to 1 without opening anything, and
        // the second, fed without clearing the points, completes the gesture.
        var count = gesture.gestureCount;
        var afterTwo = Feed(gesture, Circle(0f));

        Assert.Equal((0, 1, 1), (afterOne, count, afterTwo));
    }

    [Fact]
    public void A_stroke_that_turns_back_resets_the_count()
    {
        var gesture = new Node("gesture").AddComponent<DebugConsoleExtension>();
        // One full circle first, so that there is a count of 1 to lose.
        Feed(gesture, Circle(0f));

        var counted = gesture.gestureCount;
        // The stroke runs right from x = 100 to 320, then back over 300, 280 and 260, a sharp
        // reversal that no circle contains.
        var there = Enumerable.Range(0, 12).Select(static i => new Vector2(100f + 20f * i, 100f));
        var back = Enumerable.Range(1, 3).Select(static i => new Vector2(320f - 20f * i, 100f));

        Feed(gesture, there.Concat(back));

        Assert.Equal((1, 0), (counted, gesture.gestureCount));
        // The reset throws away the collected points along with the count; at most two are left.
        Assert.True(gesture.gestureDetector.Count < 3);
    }

    [Fact]
    public void The_gesture_object_switches_itself_off_when_it_is_made()
    {
        var gesture = new Node("gesture").AddComponent<DebugConsoleExtension>();

        Assert.False(gesture.Node.ActiveSelf);
    }

    private sealed class ScriptedReview : IReviewService
    {
        public bool RequestWorks { get; set; } = true;

        public bool LaunchWorks { get; set; } = true;

        public int Requests { get; private set; }

        public int Launches { get; private set; }

        public Task<object?> RequestReviewFlow()
        {
            Requests++;
            // The failure arrives as a faulted task, not as an exception from the call, so the
            // manager meets it only when it looks at the task's outcome.
            return RequestWorks ? Task.FromResult<object?>(new object()) : Task.FromException<object?>(new InvalidOperationException("no flow"));
        }

        public Task<bool> LaunchReviewFlow(object reviewInfo)
        {
            Launches++;
            // A failed launch is a completed task holding false, unlike a failed request, which
            // faults.
            return Task.FromResult(LaunchWorks);
        }
    }
}
