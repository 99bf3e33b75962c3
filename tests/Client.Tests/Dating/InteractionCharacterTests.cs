/*
 * Places dating characters on a test canvas, taps them and checks the bubble text, the chosen line
 * and the figure's animation. GirlTextManager holds the shared state: SetType picks the situation
 * whose lines may be spoken and RandomIndex replaces the random draw, so both are set before the
 * tap they affect. Place builds an InteractionCharacter and gives it a girl and a costume. Tests
 * of the animation load figures through CharacterFigures before placing the character, and the
 * lobby variant is made from a registered template instead.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Dating.Character;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A touchable dating character: a tap plays the line's action on the figure and shows a line of the screen's
/// situation, not the same one twice unless every draw hits it, only one character speaks at a time, and a one-shot
/// tap callback turns later taps into a click; a figure starts its idle loop; the lobby's character shows the
/// character its layout names and speaks the mini-game's lines.
/// </summary>
public sealed class InteractionCharacterTests : HostTest
{
    /// <summary>
    /// The node must be attached and stepped once before Init, so that the component has woken when
    /// it receives its girl and costume.
    /// </summary>
    private InteractionCharacter Place(Node root, string girl, string costume)
    {
        var node = CharacterLayout.Build("char_" + girl, 200f, 300f).Build();
        node.SetParent(root, false);
        Host.Step();
        var character = node.GetComponent<InteractionCharacter>()!;
        character.Init(girl, costume);
        return character;
    }

    private static Node Root() => Ui.Canvas("test").Build();

    [Theory]
    // Lobby lines of GCR01 are rows 6 and 7; the draws given by the random seam, in order.
    [InlineData(new[] { 0, 0, 1 }, new[] { 6, 7 })]
    [InlineData(new[] { 1, 1, 0 }, new[] { 7, 6 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, new[] { 6, 6 })]
    public void A_second_tap_draws_another_line_unless_every_draw_hits_the_first(int[] draws, int[] expected)
    {
        // For draws 0, 0, 1 the first tap takes 0 and speaks row 6; the second draws 0, meets row
        // 6 again, redraws 1 and speaks row 7. An empty queue goes on giving 0, so with zeros
        // alone the redraws must end by themselves and let row 6 repeat.
        var queue = new Queue<int>(draws);
        GirlTextManager.RandomIndex = _ => queue.Count > 0 ? queue.Dequeue() : 0;
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Lobby);
        var character = Place(Root(), "GCR01", "CTEGCR01A");

        var chosen = new List<int>();
        character.GetComponent<Button>()!.Press();
        // animIndex holds the row of the line just spoken, and the next tap overwrites it, so it
        // is collected after each press.
        chosen.Add(character.animIndex);
        character.GetComponent<Button>()!.Press();
        chosen.Add(character.animIndex);

        Assert.Equal(expected, chosen);
        Assert.Equal(GirlTextManager.GetInstance().Find(expected[1])!.TXT, character.viewBubble!.Content);
        // The action name is built from the line's EMO: a 2 gives "action02". lastAction is set
        // here even though this test loads no figure.
        Assert.Equal("action0" + GirlTextManager.GetInstance().Find(expected[1])!.EMO, character.lastAction);
    }

    [Fact]
    public void A_character_that_speaks_clears_the_other_ones_bubble()
    {
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.DatingLobby);
        var root = Root();
        var first = Place(root, "GCR00", "CTEGCR00A");
        var second = Place(root, "GCR02", "CTEGCR02A");

        // Both girls have the same text for this situation, so the test tells them apart by their
        // bubbles alone.
        first.OnClickChar();
        Assert.Equal("어떤 데이트를 할까요?", first.viewBubble!.Content);
        second.OnClickChar();

        Assert.Equal("", first.viewBubble.Content);
        Assert.Equal("어떤 데이트를 할까요?", second.viewBubble!.Content);
    }

    [Fact]
    public void A_character_without_lines_for_the_situation_says_nothing()
    {
        // GCR01 has no Lotto line, so no row is chosen: animIndex is -1 and the bubble stays
        // empty.
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Lotto);
        var character = Place(Root(), "GCR01", "CTEGCR01A");

        character.OnClickChar();

        Assert.Equal(-1, character.animIndex);
        Assert.Equal("", character.viewBubble!.Content);
    }

    [Fact]
    public void A_click_callback_runs_once_and_later_taps_only_click()
    {
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Lobby);
        var character = Place(Root(), "GCR01", "CTEGCR01A");
        int calls = 0;
        character.SetClickEvent(() => calls++);

        // The first tap spends the callback and leaves the character in UI_SOUND; the second must
        // neither call it again nor fall back to speaking a line.
        character.OnClickChar();
        character.OnClickChar();

        Assert.Equal(1, calls);
        Assert.Equal(InteractionCharacter.CLICK_TYPE.UI_SOUND, character.clickType);
        Assert.Equal("", character.viewBubble!.Content);
    }

    [Fact]
    public void A_tap_plays_the_lines_action_on_the_figure_then_its_idle_loop()
    {
        // The figures are loaded before the character is placed, because its idle loop is checked
        // straight after.
        CharacterFigures.LoadAll();
        // Draw 1 picks the second lobby line of GCR01, row 7, whose action is action02.
        GirlTextManager.RandomIndex = _ => 1;
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Lobby);
        var character = Place(Root(), "GCR01", "CTEGCR01A");
        var state = character.GetSkeleton()!.AnimationState!;
        Assert.Equal("idle00", state.GetCurrent(0)!.Animation.Name);

        character.GetComponent<Button>()!.Press();

        var action = state.GetCurrent(0)!;
        Assert.Equal("action02", action.Animation.Name);
        Assert.False(action.Loop);
        // The idle loop is queued behind the action on the same track, so the figure returns to it
        // without another call.
        Assert.Equal("idle00", action.Next!.Animation.Name);
        Assert.True(action.Next.Loop);
    }

    /// <summary>
    /// The preference is idle00, then idle01, then idle. The first case lists idle00 last, so
    /// taking the figure's first animation would fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { "idle", "idle01", "idle00" }, "idle00")]
    [InlineData(new[] { "idle", "idle01" }, "idle01")]
    [InlineData(new[] { "idle" }, "idle")]
    public void A_loaded_figure_starts_the_first_idle_loop_it_has(string[] animations, string expected)
    {
        CharacterFigures.Load("skel_gcr01a", CharacterFigures.WithAnimations("skel_gcr01a", animations));

        var character = Place(Root(), "GCR01", "CTEGCR01A");

        var current = character.GetSkeleton()!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(expected, current.Animation.Name);
        Assert.True(current.Loop);
    }

    [Fact]
    public void A_line_whose_action_the_figure_lacks_still_shows()
    {
        // The figure gets idle00 only, so the line's action cannot play; the text must appear all
        // the same and the idle loop go on.
        CharacterFigures.Load("skel_gcr01a", CharacterFigures.WithAnimations("skel_gcr01a", "idle00"));
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.DatingLobby);
        var character = Place(Root(), "GCR01", "CTEGCR01A");

        character.OnClickChar();

        Assert.Equal("어떤 데이트를 할까요?", character.viewBubble!.Content);
        Assert.Equal("idle00", character.GetSkeleton()!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_lobby_character_shows_its_layouts_costume_keeps_it_over_setting_changes_and_speaks_the_mini_games_lines()
    {
        CharacterFigures.LoadAll();
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Minigame);
        // As a screen carries it: made from its layout's template, its fields set before it wakes.
        Resources.RegisterTemplate("test/lobby_character", () => CharacterLayout.Lobby("girl", 150f, 200f, "GCR02", "CTEGCR02A").Build());
        var node = Resources.InstantiateTemplate("test/lobby_character", Root())!;
        Host.Step();
        var character = node.GetComponent<LobbyInteractionCharacter>()!;
        var figure = character.GetSkeleton();

        // The player's setting now names another girl than the layout does; the character must not
        // follow it.
        WebServerData.GetInstance().settingData.Init(new Dictionary<string, string>(StringComparer.Ordinal) { [SettingData.GIRLCHAR] = "GCR01" });
        character.GetComponent<Button>()!.Press();

        Assert.Equal(("GCR02", "CTEGCR02A"), (character.id_girl, character.id_costume));
        Assert.Equal("skel_gcr02a", character.GetSkeletonCharacter()!.skeletonName);
        // The same figure object proves that the change did not even rebuild it.
        Assert.Same(figure, character.GetSkeleton());
        var line = GirlTextManager.GetInstance().Find(character.animIndex)!;
        // The spoken line is checked by its owner and situation, not by its row, because the draw
        // is not fixed in this test.
        Assert.Equal(("GCR02", (int)GirlTextManager.TypeEvent.Minigame), (line.ID_GIRL, line.ET));
        Assert.Equal(line.TXT, character.viewBubble!.Content);
    }
}
