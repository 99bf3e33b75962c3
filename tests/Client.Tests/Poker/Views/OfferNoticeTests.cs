/*
 * Checks when the offer notice of a dealt table appears, stays and goes, and how an auto-fitted
 * layout is scaled to its parent. The notice tests build a real FlatBuffers message with Info,
 * hand it to the static MessageFunc, step the table's clock and read whether the notice node is
 * active. The layout test hangs its own small node tree under the table's node and reads the
 * scales after two steps.
 */
using System.Numerics;
using Cardlume.Client.Tests.Poker.Baduki;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Views;

/// <summary>The offer notice of the card tables and the auto-fit of a layout to its parent's width.</summary>
public sealed class OfferNoticeTests
{
    private static Node Notice(PokerTable rig) => rig.Host.Get(rig.Base.Node.Name + "/BG_UI/viewOfferMade/go");

    private static MessageData Info(string title, string message)
    {
        var b = new FlatBufferBuilder(64);
        var root = MessageData.CreateMessageData(b, b.CreateString(SceneInGameBase.TYPE_INFO), b.CreateString(title), b.CreateString(message));
        b.Finish(root.Value);
        // Finish must come first, as it writes the root offset that this accessor starts from.
        return MessageData.GetRootAsMessageData(b.DataBuffer);
    }

    [Fact]
    public void An_announced_offer_shows_its_notice_for_five_seconds_after_the_last_announcement()
    {
        using var table = new BadukiTable();
        table.Deal();

        SceneInGameBase.MessageFunc(Info(SceneInGameBase.TITLE_NOTIFICATION, SceneInGamePokerLayout.OfferType));
        table.Rig.StepSeconds(3);
        SceneInGameBase.MessageFunc(Info(SceneInGameBase.TITLE_NOTIFICATION, SceneInGamePokerLayout.OfferType));
        // Seven seconds have passed since the first announcement but only four since the second,
        // so a visible notice proves that the second one restarted the five seconds.
        table.Rig.StepSeconds(4);
        Assert.True(Notice(table.Rig).ActiveSelf);

        // Brings the time since the second announcement to 5.2 seconds, just past the limit.
        table.Rig.StepSeconds(1.2);
        Assert.False(Notice(table.Rig).ActiveSelf);
    }

    [Theory]
    [InlineData(SceneInGameBase.TITLE_NOTIFICATION, "ANOTHER_OFFER")]
    [InlineData("NEWS", SceneInGamePokerLayout.OfferType)]
    public void Another_offer_or_another_info_hides_or_keeps_nothing_shown(string title, string message)
    {
        using var table = new BadukiTable();
        table.Deal();
        SceneInGameBase.MessageFunc(Info(SceneInGameBase.TITLE_NOTIFICATION, SceneInGamePokerLayout.OfferType));

        // ANOTHER_OFFER under the notification title must hide the notice, while the offer type
        // under NEWS must leave it showing.
        SceneInGameBase.MessageFunc(Info(title, message));
        table.Rig.Host.Step();

        // An offer of no notice's type replaces the one shown; an info of another title is no offer at all.
        Assert.Equal(title != SceneInGameBase.TITLE_NOTIFICATION, Notice(table.Rig).ActiveSelf);
    }

    [Theory]
    [InlineData(100f, 4f)]
    [InlineData(0f, 1f)]
    public void The_auto_fit_fills_its_parents_width_and_its_marked_child_keeps_its_proportions(float contentWidth, float expectedScale)
    {
        // The parent is 400 wide, so content of 100 gives a scale of 400 / 100 = 4; content of
        // zero width must leave the scale at 1.
        using var table = new BadukiTable();
        var parent = Ui.Node("fit_parent").Size(400f, 50f).With<UIWidget>(static w => w.SetDimensions(400f, 50f)).Child(
                Ui.Node("fit").Size(1f, 1f).Children(
                        Ui.Node("content").Size(contentWidth, 20f).With<UIWidget>(w => w.SetDimensions(contentWidth, 20f)),
                        Ui.Node("label").Size(10f, 10f).With<UIRectAutoFitContent>())
                    .With<UIRectAutoFit>())
            .Build(table.Rig.Base.Node);
        table.Rig.Host.Step(2);

        var fit = parent.Find("fit")!;
        Assert.Equal(expectedScale, fit.LocalScale.X, 3);
        // The marked child gets the inverse X scale, 1 / 4 = 0.25 in the first case, so that 4 ×
        // 0.25 cancels the stretch.
        Assert.Equal(new Vector3(1f / expectedScale, 1f, 1f), parent.Find("fit/label")!.LocalScale);
    }
}
