/*
 * Checks that ToggleHelper.QuickSet changes a toggle's check mark without a fade, puts the
 * toggle's own InstantTween back, and calls OnChange only when notify is true.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.LegacyUI;

public sealed class ToggleHelperTests : LegacyUITest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void The_check_mark_changes_at_once_the_own_flag_comes_back_and_notify_is_passed_on(bool ownInstant, bool notify)
    {
        var node = new Node("toggle", RootNode);
        var toggle = node.AddComponent<UIToggle>();
        toggle.ActiveSprite = Sprite(node, "check", 30f, 30f);
        toggle.InstantTween = ownInstant;
        Host.Step();
        var heard = new List<bool>();
        // Attached after the first step, so a call made while the toggle starts up is not counted.
        toggle.OnChange = heard.Add;

        ToggleHelper.QuickSet(toggle, true, notify);

        Assert.True(toggle.Value);
        Assert.Equal(1f, toggle.ActiveSprite.Alpha);
        Assert.Equal(ownInstant, toggle.InstantTween);
        Assert.Equal(notify ? new[] { true } : [], heard);

        ToggleHelper.QuickSet(toggle, false, notify);
        Assert.Equal(0f, toggle.ActiveSprite.Alpha);
        // A fade still running would alter the alpha over these 30 frames.
        Host.Step(30);
        Assert.Equal(0f, toggle.ActiveSprite.Alpha);
    }
}
