using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The partner-casino companion's freeze: casino popups over a machine stop its game time until the last closes.</summary>
public sealed class BrimsteadManagerTests : HostTest
{
    private readonly BrimsteadManager _brimstead;
    private readonly Dictionary<string, Node> _popups = new();

    public BrimsteadManagerTests()
    {
        _brimstead = new Node("SlotMachine").AddComponent<BrimsteadManager>();
        Host.Step();
    }

    public override void Dispose()
    {
        Time.TimeScale = 1f;
        base.Dispose();
    }

    private Node Popup(string name)
    {
        if (!_popups.TryGetValue(name, out var node))
        {
            // A casino popup announces itself when shown and when hidden.
            node = new Node(name);
            node.SetActive(false);
            node.AddComponent<PopupBase>();
            _popups[name] = node;
        }
        return node;
    }

    /// <summary>Steps: "+name" opens a popup of that object name, "-name" closes it; the time scale after each step.</summary>
    public static TheoryData<float, string[], float[]> Freezes => new()
    {
        { 1f, ["+pop_shop(Clone)", "-pop_shop(Clone)"], [0f, 1f] },
        // Closing one of two freezing popups keeps the freeze; the last close lifts it.
        { 1f, ["+pop_shop(Clone)", "+pop_inbox(Clone)", "-pop_shop(Clone)", "-pop_inbox(Clone)"], [0f, 0f, 0f, 1f] },
        // A replay at triple speed goes on at triple speed.
        { 3f, ["+pop_setting(Clone)", "-pop_setting(Clone)"], [0f, 3f] },
        // Other popups leave the time alone.
        { 1f, ["+pop_notice(Clone)", "+pop_reward(Clone)", "-pop_notice(Clone)", "-pop_reward(Clone)"], [1f, 0f, 0f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void Casino_popups_freeze_the_machine_until_the_last_closes_and_the_earlier_speed_returns(float start, string[] steps, float[] scales)
    {
        Time.TimeScale = start;
        for (int i = 0; i < steps.Length; i++)
        {
            var popup = Popup(steps[i][1..]);
            popup.SetActive(steps[i][0] == '+');
            Assert.Equal(scales[i], Time.TimeScale);
        }
    }

    [Fact]
    public void A_machine_left_while_frozen_leaves_the_game_running()
    {
        Popup("pop_profile(Clone)").SetActive(true);
        _brimstead.Node.SetActive(false);

        Assert.Equal(1f, Time.TimeScale);
        Popup("pop_shop(Clone)").SetActive(true);
        Assert.Equal(1f, Time.TimeScale);
    }
}
