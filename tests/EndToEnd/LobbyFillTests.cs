using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// What the real lobby costs to paint: on each game tab, after its panel has settled, a frame paints at most three
/// screens' worth of pixels (each draw's area on the screen and inside its clip, added up).
/// </summary>
public sealed class LobbyFillTests : IDisposable
{
    private const double MostScreensAFrame = 3.0;

    private readonly Road _road = new();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_lobby_tab_paints_at_most_three_screens_of_pixels_a_frame(int tab)
    {
        _road.SignIn();
        _road.StepUntil(() => UIChannelListSlot.list_game.Count > 0, "the slot list");
        Scenes.FindFirst<UIToggleHandlerEx>()!.Index = tab;
        _road.Host.Step(120);

        var fill = ((RecordingRenderer)Graphics.Renderer).Fill;
        Assert.True(fill.DrawCalls > 50, $"{fill.DrawCalls} draws: the lobby is not on the screen");
        Assert.True(fill.Screens <= MostScreensAFrame, $"{fill.Screens:0.00} screens painted on tab {tab}");
    }

    public void Dispose() => _road.Dispose();
}
