namespace Cardlume.Engine.Raylib.Tests;

public sealed class PointerLatchTests
{
    // Each frame: the button events since the last frame ("+" press, "-" release), then the state
    // the window reports when the frame polls it; the result is what each frame tells the engine.
    public static TheoryData<string[], bool[], bool[]> Frames => new()
    {
        // A tap within one frame: held for a frame, released in the next.
        { ["+-", "", ""], [false, false, false], [true, false, false] },
        // A double tap within one frame: two clicks.
        { ["+-+-", "", "", "", ""], [false, false, false, false, false], [true, false, true, false, false] },
        // A slow press: as the window reports it.
        { ["+", "", "-", ""], [true, true, false, false], [true, true, false, false] },
        // A release and a new press within one frame: the release is seen.
        { ["+", "-+", "", "-"], [true, true, true, false], [true, false, true, false] },
        // No events reach the latch (no hook): the window's state alone.
        { ["", "", "", ""], [false, true, true, false], [false, true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_press_released_before_the_next_frame_still_shows_as_a_press(string[] events, bool[] windowHeld, bool[] seen)
    {
        var latch = new PointerLatch();
        var frames = new bool[events.Length];

        for (int frame = 0; frame < events.Length; frame++)
        {
            foreach (char change in events[frame])
            {
                latch.OnButton(change == '+');
            }
            frames[frame] = latch.NextFrame(windowHeld[frame]);
        }

        Assert.Equal(seen, frames);
    }

    [Fact]
    public void A_flood_of_events_stays_bounded_and_alternating()
    {
        var latch = new PointerLatch();
        for (int i = 0; i < 1000; i++)
        {
            latch.OnButton(i % 2 == 0);
        }

        var frames = Enumerable.Range(0, 20).Select(_ => latch.NextFrame(false)).ToArray();

        Assert.Equal(Enumerable.Range(0, 20).Select(i => i < 16 && i % 2 == 0), frames);
    }

    [Fact]
    public void The_button_functions_are_found_in_the_shipped_library()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
        if (!OperatingSystem.IsLinux() || !File.Exists(library))
        {
            return;
        }

        var symbols = ElfSymbols.Find(File.ReadAllBytes(library), ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "no_such_symbol"]);

        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], symbols.Keys.Order());
        Assert.All(symbols.Values, value => Assert.NotEqual(0UL, value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(4096)]
    public void A_file_that_is_no_library_has_no_symbols(int length)
    {
        var noise = new byte[length];
        new Random(length).NextBytes(noise);
        if (length >= 4)
        {
            "\u007fELF"u8.CopyTo(noise);
        }

        Assert.Empty(ElfSymbols.Find(noise, ["InitWindow"]));
    }
}
