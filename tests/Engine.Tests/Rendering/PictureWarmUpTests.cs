namespace Cardlume.Engine.Tests.Rendering;

public sealed class PictureWarmUpTests
{
    /// <summary>
    /// A picture cache whose makings take the time given per picture on a clock that moves only as they are made,
    /// and answer as told (made unless told otherwise; a picture told to wait waits as many calls as told).
    /// </summary>
    private sealed class TimedCache : IPictureCache
    {
        public double Now;
        public readonly Dictionary<string, double> Cost = new();
        public readonly Dictionary<string, int> WaitsLeft = new();
        public readonly HashSet<string> Skips = new();
        public readonly List<string> Made = new();

        public event Action<Texture>? FirstDrawn
        {
            add { }
            remove { }
        }

        public PictureMaking? MakingOf(Texture texture) => null;

        public MadeAhead MakeAhead(Texture texture, PictureMaking making)
        {
            if (WaitsLeft.TryGetValue(texture.Name, out int left) && left > 0)
            {
                WaitsLeft[texture.Name] = left - 1;
                return MadeAhead.NotYet;
            }
            if (Skips.Contains(texture.Name))
            {
                return MadeAhead.Skipped;
            }
            Now += Cost.GetValueOrDefault(texture.Name, 0.001);
            Made.Add(texture.Name);
            return MadeAhead.Made;
        }
    }

    private static readonly PictureMaking AtOwnSize = new(1, false, 1f);

    private static (TimedCache Cache, PictureWarmUp WarmUp) Queue(double budget, params string[] names)
    {
        var cache = new TimedCache();
        var warmUp = new PictureWarmUp(cache, () => cache.Now, budget);
        foreach (var name in names)
        {
            warmUp.Add(new Texture(name, new VectorDrawing(8, 8)), AtOwnSize);
        }
        return (cache, warmUp);
    }

    public static TheoryData<double[], double, int[]> Budgets => new()
    {
        // Costs of the pictures in order, the frame's budget, pictures made in each frame.
        { [0.002, 0.002, 0.002, 0.002, 0.002], 0.005, [3, 2] },
        // One larger than the budget is made alone in its frame, and the next frame goes on.
        { [0.065, 0.001, 0.001], 0.006, [1, 2] },
        { [0.001, 0.010, 0.001, 0.001], 0.006, [2, 2] },
        // With time to spare, all in one frame.
        { [0.001, 0.001, 0.001], 0.1, [3] },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Each_frame_makes_pictures_in_order_until_its_budget_is_spent_and_at_least_one(double[] costs, double budget, int[] perFrame)
    {
        var names = costs.Select((_, i) => "p" + i).ToArray();
        var (cache, warmUp) = Queue(budget, names);
        for (int i = 0; i < costs.Length; i++)
        {
            cache.Cost[names[i]] = costs[i];
        }

        var made = new List<int>();
        while (warmUp.Pending > 0)
        {
            int before = cache.Made.Count;
            warmUp.Step();
            made.Add(cache.Made.Count - before);
        }

        Assert.Equal(perFrame, made);
        Assert.Equal(names, cache.Made);
        Assert.Equal(costs.Length, warmUp.Made);
    }

    [Fact]
    public void A_picture_waiting_for_its_characters_holds_the_frame_and_is_made_in_a_later_one()
    {
        var (cache, warmUp) = Queue(0.1, "a", "texted", "b");
        cache.WaitsLeft["texted"] = 1;

        warmUp.Step();
        Assert.Equal(["a"], cache.Made);

        warmUp.Step();
        Assert.Equal(["a", "texted", "b"], cache.Made);
        Assert.Equal(0, warmUp.Pending);
    }

    [Fact]
    public void A_picture_that_keeps_waiting_is_left_to_its_first_draw_and_one_skipped_costs_no_frame()
    {
        var (cache, warmUp) = Queue(0.1, "never", "gone", "b");
        cache.WaitsLeft["never"] = int.MaxValue;
        cache.Skips.Add("gone");

        int frames = 0;
        while (warmUp.Pending > 0 && frames < 10)
        {
            warmUp.Step();
            frames++;
        }

        // It waits MaxWaits frames; in the next it is given up, the skipped one passed over, and "b" made.
        Assert.Equal(PictureWarmUp.MaxWaits + 1, frames);
        Assert.Equal(["b"], cache.Made);
        Assert.Equal(1, warmUp.Made);
    }
}
