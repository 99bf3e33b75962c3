using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A touchable dating character: a tap shows a line of the screen's situation, not the same one twice unless every
/// draw hits it, only one character speaks at a time, and a one-shot tap callback turns later taps into a click.
/// </summary>
public sealed class InteractionCharacterTests : HostTest
{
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
        var queue = new Queue<int>(draws);
        GirlTextManager.RandomIndex = _ => queue.Count > 0 ? queue.Dequeue() : 0;
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.Lobby);
        var character = Place(Root(), "GCR01", "CTEGCR01A");

        var chosen = new List<int>();
        character.GetComponent<Button>()!.Press();
        chosen.Add(character.animIndex);
        character.GetComponent<Button>()!.Press();
        chosen.Add(character.animIndex);

        Assert.Equal(expected, chosen);
        Assert.Equal(GirlTextManager.GetInstance().Find(expected[1])!.TXT, character.viewBubble!.Content);
        Assert.Equal("action0" + GirlTextManager.GetInstance().Find(expected[1])!.EMO, character.lastAction);
    }

    [Fact]
    public void A_character_that_speaks_clears_the_other_ones_bubble()
    {
        GirlTextManager.GetInstance().SetType(GirlTextManager.TypeEvent.DatingLobby);
        var root = Root();
        var first = Place(root, "GCR00", "CTEGCR00A");
        var second = Place(root, "GCR02", "CTEGCR02A");

        first.OnClickChar();
        Assert.Equal("어떤 데이트를 할까요?", first.viewBubble!.Content);
        second.OnClickChar();

        Assert.Equal("", first.viewBubble.Content);
        Assert.Equal("어떤 데이트를 할까요?", second.viewBubble!.Content);
    }

    [Fact]
    public void A_character_without_lines_for_the_situation_says_nothing()
    {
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

        character.OnClickChar();
        character.OnClickChar();

        Assert.Equal(1, calls);
        Assert.Equal(InteractionCharacter.CLICK_TYPE.UI_SOUND, character.clickType);
        Assert.Equal("", character.viewBubble!.Content);
    }
}
