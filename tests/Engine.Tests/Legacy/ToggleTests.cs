/*
 * Checks that a toggle updates its value, mark and callback together, both when set from code and
 * when clicked. The Toggle helper builds a button with a separate check sprite and logs each
 * change by name, so the tests can compare the order of notifications too.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class ToggleTests : LegacyTest
{
    private UIToggle Toggle(string name, Vector2 position, int group, List<string> log)
    {
        var node = Button(RootNode, name, position);
        var mark = new Node("check", node).AddComponent<UISprite>();
        mark.Alpha = 0f;
        var toggle = node.AddComponent<UIToggle>();
        toggle.ActiveSprite = mark;
        toggle.Group = group;
        toggle.OnChange = on => log.Add($"{name} {on}");
        return toggle;
    }

    [Fact]
    public void Instant_set_without_notification_shows_at_once_and_tells_nobody()
    {
        var log = new List<string>();
        var toggle = Toggle("t", Vector2.Zero, 0, log);
        Host.Step();
        toggle.InstantTween = true;

        toggle.Set(true, notify: false);

        Assert.True(toggle.Value);
        // No step has run since Set, so the mark must change inside the call itself.
        Assert.Equal(1f, toggle.ActiveSprite!.Alpha);
        Assert.Empty(log);

        toggle.InstantTween = false;
        toggle.Set(false);
        Assert.Equal(new[] { "t False" }, log);
        // Without the instant setting the mark fades over several frames, and 0.3 s is enough for
        // it to end.
        Host.StepSeconds(0.3);
        Assert.Equal(0f, toggle.ActiveSprite.Alpha);
    }

    [Fact]
    public void Clicks_flip_a_toggle_and_a_group_keeps_one_on()
    {
        var log = new List<string>();
        var a = Toggle("a", new Vector2(-200f, 0f), 1, log);
        var b = Toggle("b", new Vector2(200f, 0f), 1, log);
        Host.Step();

        ClickAt(Centre + new Vector2(-200f, 0f));
        ClickAt(Centre + new Vector2(200f, 0f));
        ClickAt(Centre + new Vector2(200f, 0f));

        Assert.False(a.Value);
        Assert.True(b.Value);
        // Clicking b switches a off before b reports on. The third click hits b while it is
        // already on, and the group keeps it on without another notification.
        Assert.Equal(new[] { "a True", "a False", "b True" }, log);
    }
}
