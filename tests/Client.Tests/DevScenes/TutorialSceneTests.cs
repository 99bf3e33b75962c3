/*
 * Tests the tutorial scene from both sides: its buttons must send a completion request with the
 * right id, while the recorded slot tutorial must start from local data alone. Each test loads the
 * scene, acts on it and then reads the posted requests or the shared tutorial and replay state.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The tutorial scene: the completion each button sends, and the recorded slot tutorial started without a server.</summary>
public sealed class TutorialSceneTests : LobbyTest
{
    public TutorialSceneTests() => SlotDeveloperMode.IsOn = true;

    private TestTutorial Load()
    {
        Host.LoadScene(TestTutorial.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestTutorial>()!;
    }

    /// <summary>
    /// The id is one less than the button number and is sent as text, so button 4 sends "3".
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "1")]
    [InlineData(4, "3")]
    public void A_completion_button_sends_its_tutorial_id(int button, string id)
    {
        var scene = Load();
        scene.Node.Find("btns/btn_test" + button)!.GetComponent<Button>()!.Press();
        Host.Step(2);
        Assert.Equal(id, (string?)LastBody("ToS_TUTORIAL")!["tutorialId"]);
    }

    [Fact]
    public void The_fifth_button_takes_the_built_in_session_as_the_next_replay_without_a_request()
    {
        var scene = Load();
        // This data is static, so it is cleared first; finding it set afterwards proves that this
        // call supplied it.
        SlotReplayManager.relplay_data = null;
        // Remembers how many requests loading has already made, so only later ones are searched.
        int posted = Posted.Count;

        Assert.True(scene.StartRecordedSlot());
        Assert.True(TutorialManager.GetInstance()!.isTutorialSlot);
        Assert.NotNull(SlotReplayManager.relplay_data);
        Assert.DoesNotContain("ToS_TUTORIAL", Posted.Skip(posted));
    }
}
