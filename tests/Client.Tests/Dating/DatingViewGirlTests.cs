/*
 * Checks the panel of the chosen character on the full dating screen. Show stores and selects one
 * character wearing its B costume, builds the layout and returns the view, which takes its texts
 * from the selection and the character table. Most checks read that first drawing; the placement
 * test swaps the view's data and calls SetAnchor itself, and the profile test steps time through
 * the panel's animation.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The chosen character on the dating screen: its name, age and worn costume, the information group placed by the
/// character's number, and the profile panel popping open and folding away.
/// </summary>
public sealed class DatingViewGirlTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// The screen built by Show also contains the costume inventory, whose cards need this
    /// template.
    /// </summary>
    public DatingViewGirlTests() => Resources.RegisterTemplate(DatingScreenLayout.SlotCostumeTemplate, DatingScreenLayout.BuildSlot);

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        DatingManager.GetInstance().select = null;
        base.Dispose();
    }

    private UIDatingViewGirl Show(string id_girl)
    {
        Data.girlCharData.Init(new() { [id_girl] = new P_GirlChar { leftSec = 86400, costume = "CTE" + id_girl + "B" } });
        DatingManager.GetInstance().select = new GirlCharInfoData(id_girl, Data.girlCharData.dic[id_girl]);
        var root = Ui.Canvas("test").Build();
        DatingScreenLayout.Build().SetParent(root, false);
        Host.Step(2);
        return root.Find(SceneDating.SceneName + "/UIDatingViewGirl")!.GetComponent<UIDatingViewGirl>()!;
    }

    [Fact]
    public void The_chosen_character_shows_its_name_age_and_worn_costume()
    {
        var view = Show("GCR01");

        Assert.Equal(GirlCharManager.GetInstance().GetRowData("GCR01").NAME, view.tf_title!.Content);
        Assert.Equal(LocalizingManager.GetStr("dating_age", GirlCharManager.GetInstance().GetRowData("GCR01").AGE), view.tf_age!.Content);
        Assert.Equal(("GCR01", "CTEGCR01B"), (view.interactionGirlChar!.id_girl, view.interactionGirlChar.id_costume));
        Assert.Equal(GirlTextManager.TypeEvent.DatingCostume, GirlTextManager.GetInstance().type_event);
    }

    [Fact]
    public void The_name_and_the_age_stand_side_by_side_a_blank_apart()
    {
        var view = Show("GCR01");
        var (name, age) = (view.tf_title!, view.tf_age!);

        // Both labels are placed by their centres, so an edge lies half the preferred width away.
        // The edges touch exactly; the visible gap is the single blank with which the age text
        // begins.
        float nameRight = name.Node.LocalPosition.X + 0.5f * name.PreferredWidth;
        float ageLeft = age.Node.LocalPosition.X - 0.5f * age.PreferredWidth;
        Assert.Equal(nameRight, ageLeft, 3);
        Assert.StartsWith(" ", age.Content, StringComparison.Ordinal);
        Assert.False(char.IsWhiteSpace(age.Content[1]));
    }

    /// <summary>
    /// The number in the id is an index into lstOffset: GCR02 takes the third entry, 30. GCR05 lies
    /// beyond the four entries and GCRXX has no number, and both fall back to the first, 10.
    /// </summary>
    [Theory]
    [InlineData("GCR02", 30f)]
    [InlineData("GCR05", 10f)]
    [InlineData("GCRXX", 10f)]
    public void The_information_group_stands_where_the_characters_number_puts_it(string id_girl, float x)
    {
        var view = Show("GCR01");
        view.lstOffset = [10f, 20f, 30f, 40f];
        // The data is replaced after the screen has been shown for GCR01, so ids without a table
        // row can be tried on SetAnchor alone.
        view.data = new GirlCharInfoData(id_girl, new P_GirlChar());

        view.SetAnchor();

        Assert.Equal(x, view.pos!.LocalPosition.X);
    }

    [Fact]
    public void The_profile_panel_pops_open_and_a_quick_second_press_folds_it_away()
    {
        var view = Show("GCR00");

        view.btn_profile!.Press();
        Assert.True(view.profile!.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr(GirlCharManager.GetInstance().GetRowData("GCR00").PROFILE), view.tf_profile!.Content);
        // The second press comes after only 0.05 seconds, soon after the panel began to open. Half
        // a second later the fold must have finished, since the node is switched off and not
        // merely shrunk.
        Host.StepSeconds(0.05);
        view.btn_profile.Press();
        Host.StepSeconds(0.5);

        Assert.False(view.showProfile);
        Assert.False(view.profile.ActiveSelf);
    }
}
