/*
 * Runs ViewGirlEmoti against a test content server that offers two pictures of one character. The
 * constructor registers the art, publishes the pack, reads the catalogue and installs the pack, in
 * that order, before the view is made. A test then gives the view its seat with Init, asks for a
 * picture with InitSkeleton and waits for objSkeleton, since loading takes real time while the
 * animation runs on the host's steps.
 */
using System.Numerics;
using System.Text;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core.Content;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Dating;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A seat's picture emoticon played by the sender's character: loaded from the installed content, popped up,
/// played once and dropped away; replaced at once by the next one; nothing for an address the content lacks.
/// </summary>
public sealed class CharacterEmoticonTests : PatchSceneTest
{
    private const string Pack = "InstallTimeContent";
    private const string Girl = GirlCharInfoData.DEFAULT;

    private readonly ViewGirlEmoti _view;

    public CharacterEmoticonTests()
    {
        // The resolver and the figures are registered before any loading, so that the loaded
        // addresses, whose content is just "{}", have something to be drawn from.
        Sprites.AddResolver(EmotiArt.Resolve);
        EmotiFigures.Register(Girl);
        Server.AddPack(Pack,
            (ViewGirlEmoti.GetPath(Girl, EmotiType.IMG_3), Encoding.UTF8.GetBytes("{}")),
            (ViewGirlEmoti.GetPath(Girl, EmotiType.IMG_12), Encoding.UTF8.GetBytes("{}")));
        var bundles = BundleManager.GetInstance()!;
        BundleManager.URL = Server.BaseAddress;
        var init = bundles.StartRoutine(bundles.Init());
        // The catalogue must be complete before the download starts, because it is what tells
        // which addresses the pack holds.
        RealTime.StepUntil(Host, () => !init.IsRunning, "the catalogue");
        var download = ContentCatalog.DownloadDependencies(Pack);
        RealTime.StepUntil(Host, () => download.IsDone, "the install");

        var node = new Node("viewGirlEmoti", Host.Get("Root"));
        _ = new Node("spriteMask", node);
        _view = node.AddComponent<ViewGirlEmoti>();
    }

    /// <summary>
    /// The final size depends on the seat: seat 0 ends at scale 30 and seat 3 at 25.
    /// </summary>
    [Theory]
    [InlineData(0, 30f)]
    [InlineData(3, 25f)]
    public void A_picture_pops_up_at_the_seats_scale_plays_idle_once_and_goes_again(int seat, float scale)
    {
        _view.Init(seat);

        _view.InitSkeleton(Girl, EmotiType.IMG_3);
        RealTime.StepUntil(Host, () => _view.objSkeleton is not null, "the load");
        // The animation must not loop, otherwise it would not end and the picture would not be
        // taken away.
        var playing = _view.anim!.AnimationState!.GetCurrent(0)!;
        Assert.Equal((ViewGirlEmoti.AnimationName, false), (playing.Animation.Name, playing.Loop));
        Assert.True(_view.mask!.ActiveSelf);
        Assert.Equal(EmotiArt.Face(3), _view.objSkeleton!.Find("face")!.GetComponent<Image>()!.Sprite!.Name);

        // Just past the pop time the picture has reached its full scale and rests at the centre.
        Host.StepSeconds(ViewGirlEmoti.PopTime + 0.05);
        Assert.Equal(new Vector3(scale), _view.objSkeleton!.LocalScale);
        Assert.Equal(Vector3.Zero, _view.objSkeleton.LocalPosition);

        // Covers the rest of the idle animation and the drop, which takes another pop time, plus
        // 0.1 seconds of slack; then picture and mask are both gone.
        Host.StepSeconds(EmotiFigures.IdleSeconds + ViewGirlEmoti.PopTime + 0.1);
        Assert.Null(_view.objSkeleton);
        Assert.False(_view.mask.ActiveSelf);
    }

    [Fact]
    public void A_second_picture_replaces_the_playing_one_at_once()
    {
        _view.Init(1);
        _view.InitSkeleton(Girl, EmotiType.IMG_3);
        RealTime.StepUntil(Host, () => _view.objSkeleton is not null, "the first load");
        var first = _view.objSkeleton!;

        _view.InitSkeleton(Girl, EmotiType.IMG_12);
        // The first picture leaves within the call, before the second has loaded, so two are not
        // seen together.
        Assert.Null(_view.objSkeleton);
        RealTime.StepUntil(Host, () => _view.objSkeleton is not null, "the second load");

        Assert.Null(first.Parent);
        // IMG_12 is drawn with face 2 and IMG_3 with face 3, so the face proves which picture is
        // showing.
        Assert.Equal(EmotiArt.Face(2), _view.objSkeleton!.Find("face")!.GetComponent<Image>()!.Sprite!.Name);
        // Counts the children named "emo_..." to make sure the replaced picture is not left behind
        // under the view.
        int shown = 0;
        foreach (var child in _view.Node.Children)
        {
            shown += child.Name.StartsWith("emo_", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// The pack lists IMG_3 and IMG_12, so these two types have no address in it. A second of steps
    /// gives a wrong load time to show up.
    /// </summary>
    [Theory]
    [InlineData(EmotiType.IMG_0)]
    [InlineData(EmotiType.None)]
    public void A_picture_the_content_does_not_list_shows_nothing(EmotiType type)
    {
        _view.Init(0);

        _view.InitSkeleton(Girl, type);
        Host.StepSeconds(1);

        Assert.Null(_view.objSkeleton);
        Assert.False(_view.mask!.ActiveSelf);
    }
}
