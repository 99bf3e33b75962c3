/*
 * Shows one picture notice through the lobby's popup check and measures where its picture, title
 * and buttons land. The constructor registers the opener for the notice popup and empties the
 * shared notice list. Each case then supplies a picture of a chosen size, queues a single notice,
 * runs the check and compares world rectangles. Y grows upwards in these checks, so Y is a box's
 * lower edge and YMax its upper one.
 */
using Cardlume.Client.Tests.Core.ServerPopups;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Layout;

/// <summary>A picture notice as the player sees it: the picture stands on the panel between its title and its buttons, over neither.</summary>
public sealed class NoticePictureLayoutTests : ServerPopupScene
{
    private const string Picture = "notice_picture_test";

    public NoticePictureLayoutTests()
    {
        ServerPopupRoutes.RegisterOpener(nameof(PopNotice), static record => PopNotice.Create(record));
        WebDataServices.Default.Settings = new MemorySettingsStore();
        WebServerData.GetInstance().noticeDatas.Clear();
    }

    /// <summary>
    /// The notice list is reached through a singleton, so an entry left behind would still be there
    /// for the next test that reads it.
    /// </summary>
    public override void Dispose()
    {
        WebServerData.GetInstance().noticeDatas.Clear();
        base.Dispose();
    }

    /// <summary>The stand-in's picture notice (720 by 300) and a taller one; with the middle buttons, and with the right buttons beside the hide-for-today toggle.</summary>
    [Theory]
    [InlineData(720, 300, PopNotice.DISPLAY_ALWAYS, "플레이=LINK")]
    [InlineData(720, 300, PopNotice.DISPLAY_OFFOPT, "플레이=LINK&확인=CLOSE")]
    [InlineData(760, 420, PopNotice.DISPLAY_ALWAYS, "확인=CLOSE")]
    public void The_picture_ends_above_the_buttons_and_below_the_title(int width, int height, string display, string buttons)
    {
        // The drawing has exactly the case's width and height, so the size check below can tell
        // whether the popup rescaled it. Other names get null from this resolver.
        Sprites.AddResolver(name => name == Picture ? Sprite.FromDrawing(name, new VectorDrawing(width, height).Rect(new Rect(0, 0, width, height), Color.White)) : null);
        WebServerData.GetInstance().noticeDatas.Init([new P_NoticeData
        {
            id = "n1", type = PopNotice.TYPE_IMG, display = display, title = "오늘의 슬롯", content = Picture, button = buttons,
        }]);
        Dispatcher.CheckEnterLobbyPopup(null);
        Host.Step(3);
        Canvas.ForceUpdateCanvases();

        var popup = Manager.Get(PopNotice.TEMPLATE)!.GetComponent<PopNotice>()!;
        var picture = popup.imageLoader!.Node.Rect.GetWorldRect();
        // The casts truncate, so 720.6 passes as 720 while 719.9 fails as 719.
        Assert.Equal((width, height), ((int)picture.Width, (int)picture.Height));
        var panel = popup.spr_bg!.Node.Rect.GetWorldRect();
        var title = popup.Node.Find("body/Title") ?? popup.Node.GetComponentsInChildren<Text>().First(static t => t.Content == "오늘의 슬롯").Node;
        var below = new List<Node>(popup.list_btn.Where(static b => b.ActiveInHierarchy));
        if (popup.Node.Find("body/disablePop") is { ActiveInHierarchy: true } toggle)
        {
            below.Add(toggle);
        }
        // Without this, a notice showing no button or toggle would skip the loop and pass
        // unchecked.
        Assert.NotEmpty(below);
        foreach (var part in below)
        {
            var box = part.Rect.GetWorldRect();
            // A gap of 4 is required: with the picture's lower edge at 300, a button's top may
            // reach 296 at most.
            Assert.True(box.YMax <= picture.Y - 4f, $"{part.Name} at {box} reaches the picture at {picture}");
            Assert.True(box.Y >= panel.Y, $"{part.Name} at {box} is below the panel at {panel}");
        }
        var titleText = LayoutCheck.TextBox(title.GetComponentInChildren<Text>()!);
        Assert.True(titleText.Y >= picture.YMax, $"the title at {titleText} lies on the picture at {picture}");
        Assert.True(picture.YMax <= panel.YMax && picture.Y >= panel.Y, $"the picture at {picture} leaves the panel at {panel}");
        LayoutCheck.AssertReadable();
    }
}
