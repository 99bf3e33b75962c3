/*
 * Checks what the queue does with dedicated popup types when the test registers no opener for
 * them. Each test queues one record and an action behind it, advances once, and reads from the
 * queue length and the ran list whether the action's turn has come.
 */
using Cardlume.Client.Tests.Core.Popups;
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.ServerPopups;

/// <summary>Records whose dedicated popup nobody registered.</summary>
public sealed class UnbuiltServerPopupTests : PopupScene
{
    [Theory]
    [InlineData("POPUP_EXCHANGE_GUIDE", 1)]
    [InlineData("RESTORE", 1)]
    public void A_missing_popup_that_would_move_the_queue_on_does_so_at_once(string type, int left)
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var ran = new List<string>();
        // The record is the first step and the action the second. One step left with an empty ran
        // list means that the advance used up the record alone.
        dispatcher.SystemPopAddList([new P_Popup { type = type, text = "t" }]);
        dispatcher.SystemPopAddAction(() => ran.Add("next"));

        dispatcher.SystemPopNext();

        Assert.Equal(left, dispatcher.funcManager.GetLength());
        Assert.Equal(left == 0 ? ["next"] : [], ran);
    }

    [Fact]
    public void A_built_picture_popup_keeps_the_queue_waiting_for_its_close()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var ran = new List<string>();
        dispatcher.SystemPopAddList([new P_Popup { type = "IMG", text = "t" }]);
        dispatcher.SystemPopAddAction(() => ran.Add("next"));

        dispatcher.SystemPopNext();

        // Nothing closes the picture popup in this test, so no further advance comes and the
        // action has to stay queued.
        Assert.Equal(1, dispatcher.funcManager.GetLength());
        Assert.Empty(ran);
    }
}
