/*
 * Checks how SkeletonCharacter turns a costume id into a shown skeleton, using the generated
 * figures that CharacterFigures puts in the content manager. Place makes a fresh figure with a
 * chosen scale; a test then subscribes to OnInit where it counts reports, calls Init and reads
 * GetSkeleton. Templates have to be loaded before Init, since the figure takes them from the
 * manager at that moment or, when hidden, once it is shown.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Dating.Character;

/// <summary>
/// The costume's skeleton: loaded once per skeleton name and replaced by another, nothing but the end report for a
/// costume without content, its scale at unit size, skins and the one-second white-out.
/// </summary>
public sealed class SkeletonCharacterTests : HostTest
{
    /// <summary>
    /// The scale is set before the component is added, and the step lets the component start, so it
    /// meets the scale as a layout would have left it.
    /// </summary>
    private SkeletonCharacter Place(Vector3 scale)
    {
        var root = Ui.Canvas("test").Build();
        var node = Ui.Node("skeletonCharacter").Size(1f, 1f).Build(root);
        node.LocalScale = scale;
        var figure = node.AddComponent<SkeletonCharacter>();
        Host.Step();
        return figure;
    }

    /// <summary>
    /// Scale 1 counts as "not set" and becomes 40 in x and y, while 2.5 is kept; z stays 1 in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 40f)]
    [InlineData(2.5f, 2.5f)]
    public void A_character_left_at_unit_scale_is_drawn_forty_times_larger_and_any_other_scale_stays(float scale, float shown)
    {
        var figure = Place(new Vector3(scale, scale, 1f));

        Assert.Equal(new Vector3(shown, shown, 1f), figure.Node.LocalScale);
    }

    [Fact]
    public void A_costume_loads_its_skeleton_once_and_another_costume_replaces_it()
    {
        CharacterFigures.LoadAll();
        var figure = Place(Vector3.One);
        int ends = 0;
        // Subscribed before Init because a template that is already loaded is reported within the
        // call, with no step in between.
        figure.OnInit += () => ends++;

        figure.Init("GCR01", "CTEGCR01A");
        var first = figure.GetSkeleton();
        figure.SetAnimation("action01", true);
        // Asking for the same costume again must be a no-op: the skeleton object and its running
        // "action01" survive, and no second end is reported.
        figure.Init("GCR01", "CTEGCR01A");

        Assert.Equal("skel_gcr01a", figure.skeletonName);
        Assert.Same(first, figure.GetSkeleton());
        Assert.Equal("action01", first!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1, ends);

        figure.Init("GCR01", "CTEGCR01B");
        // The old skeleton's node is given a step to go away before the checks that it is dead and
        // that one child remains.
        Host.Step();

        Assert.Equal("skel_gcr01b", figure.skeletonName);
        Assert.NotSame(first, figure.GetSkeleton());
        Assert.False(first.Node.IsLive());
        Assert.Equal(1, figure.Node.ChildCount);
        Assert.Equal(2, ends);
    }

    /// <summary>
    /// Two ways to lack content: a costume id that is not known, and a known costume whose template
    /// is missing from a catalogue that has been read, even though a figure lies in the manager.
    /// </summary>
    [Theory]
    [InlineData("NO_SUCH_COSTUME", false)]
    [InlineData("CTEGCR01A", true)]
    public void A_costume_without_content_reports_the_end_and_shows_nothing(string costume, bool catalogueRead)
    {
        CharacterFigures.LoadAll();
        if (catalogueRead)
        {
            // The catalogue has been read and lists no character template.
            BundleManager.GetInstance()!.list_key = [];
        }
        var figure = Place(Vector3.One);
        int ends = 0;
        figure.OnInit += () => ends++;

        // Two requests in a row must give two end reports. Whatever the first one showed, the
        // second leaves no skeleton, and SetAnimation must then pass without an error.
        figure.InitSkeleton("skel_gcr00a");
        figure.Init("", costume);
        figure.SetAnimation("idle00", true);
        Host.Step();

        Assert.Null(figure.GetSkeleton());
        Assert.Equal("", figure.skeletonName);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_hidden_character_loads_what_was_asked_once_it_is_shown()
    {
        CharacterFigures.LoadAll();
        var figure = Place(Vector3.One);
        figure.Node.SetActive(false);

        figure.Init("GCR02", "CTEGCR02B");
        // Nothing is loaded while the node is inactive, but the request is kept and carried out on
        // activation.
        Assert.Null(figure.GetSkeleton());
        figure.Node.SetActive(true);
        Host.Step();

        Assert.Equal("skel_gcr02b", figure.skeletonName);
        Assert.NotNull(figure.GetSkeleton());
    }

    [Fact]
    public void A_skin_is_worn_at_once_and_an_unknown_one_changes_nothing()
    {
        CharacterFigures.LoadAll();
        var figure = Place(Vector3.One);
        figure.Init("", "CTEGCR00A");

        figure.SetSkin("02");
        Assert.Equal("02", figure.GetSkeleton()!.Skeleton!.Skin!.Name);
        // "99" is a skin the figure does not have; the worn "02" must stay rather than be cleared.
        figure.SetSkin("99");
        Assert.Equal("02", figure.GetSkeleton()!.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void The_white_out_fades_from_full_to_nothing_in_a_second_a_new_one_starts_again_from_full_and_no_other_fill_is_touched()
    {
        CharacterFigures.LoadAll();
        var figure = Place(Vector3.One);
        figure.Init("", "CTEGCR00A");
        var skeleton = figure.GetSkeleton()!;

        figure.WhiteOut();
        Assert.Equal(1f, skeleton.FillPhase);
        // Half of the one second has passed, so the phase should be near 0.5; the range 0.3 to 0.7
        // leaves room for the length of a step.
        Host.StepSeconds(0.5);
        float half = skeleton.FillPhase;
        figure.WhiteOut();
        float restarted = skeleton.FillPhase;
        Host.StepSeconds(1.2);
        float after = skeleton.FillPhase;
        // Sets the fill by hand after the fade has ended. It must still be 0.7 after further steps
        // and a hide and show, so a finished white-out may not go on writing the phase.
        skeleton.FillPhase = 0.7f;
        Host.Step(3);
        figure.Node.SetActive(false);
        figure.Node.SetActive(true);
        Host.Step(2);

        Assert.InRange(half, 0.3f, 0.7f);
        Assert.Equal(1f, restarted);
        Assert.Equal(0f, after);
        Assert.Equal(0.7f, skeleton.FillPhase);
    }
}
