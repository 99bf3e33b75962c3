using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Lobby.Tutorials;

/// <summary>
/// A tutorial page's pointer over a lobby button anchored to the screen's corner, the page in a canvas of its own
/// centred on the screen: the ring takes the button's drawn place and size plus its pad, the hand stands at its
/// offset from the button's middle, and both follow the button when the lobby lays it elsewhere.
/// </summary>
public sealed class TutorialPointerTests : HostTest
{
    private static readonly Vector2 Pad = new(40f, 44f);
    private static readonly Vector2 Above = new(10f, 50f);

    [Fact]
    public void The_ring_and_the_hand_stand_on_the_button_where_it_is_drawn_and_follow_it()
    {
        Scenes.Register("SceneTest", static _ => Ui.Canvas("UI").Children(
            Ui.Node("lobby").Stretch().Child(Ui.Button("btn_quest").Anchor(0f, 0f).Pivot(0f, 0f).Pos(600f, 8f).Size(112f, 56f)),
            Ui.SubCanvas("tutorial", 50).Stretch().Child(Ui.Node("page").Stretch().Children(
                Ui.Image("btn").Size(10f, 10f).With<TutorialPointer>(static pointer =>
                {
                    pointer.target = "btn_quest";
                    pointer.pad = Pad;
                }),
                Ui.Image("hand").Pos(-300f, 200f).Size(72f, 72f).With<TutorialPointer>(static pointer =>
                {
                    pointer.target = "btn_quest";
                    pointer.offset = Above;
                })))).Build());
        Host.LoadScene("SceneTest");
        var button = Scenes.FindNode("UI/lobby/btn_quest")!;
        var ring = Scenes.FindNode("UI/tutorial/page/btn")!;
        var hand = Scenes.FindNode("UI/tutorial/page/hand")!;

        Host.Step();
        AssertOver(button, ring, hand);

        button.Rect.AnchoredPosition = new Vector2(900f, 20f);
        Host.Step();
        AssertOver(button, ring, hand);
    }

    private static void AssertOver(Node button, Node ring, Node hand)
    {
        var drawn = button.Rect.GetWorldRect();
        var around = ring.Rect.GetWorldRect();
        Assert.Equal(drawn.Center, around.Center);
        Assert.Equal(drawn.Size + Pad, around.Size);
        Assert.Equal(drawn.Center + Above, hand.Rect.GetWorldRect().Center);
        Assert.Equal(new Vector2(72f, 72f), hand.Rect.GetWorldRect().Size);
    }
}
