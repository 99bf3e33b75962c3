/*
 * Drives an input field and a dropdown with scripted pointer and key input, then checks their
 * state once frames have run. Field and BuildDropdown each build a canvas, look the components up
 * by path, set the references and step the host once, so a test starts from a settled tree. Each
 * test then queues input, steps the host so that it is handled, and reads the result. Listeners
 * append to lists, which lets the tests check the order and number of events as well as their
 * values.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class InputFieldDropdownTests : UiTest
{
    /// <summary>
    /// The configure callback runs after the references are set and before the first step, so a
    /// content type or limit is in place before any key arrives.
    /// </summary>
    private InputField Field(Action<InputField>? configure = null)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Image("tf_input").Size(300, 50).With<InputField>().Children(
                Ui.Text("Placeholder", "Enter id").Stretch(),
                Ui.Text("tf", "").Stretch())).Build();
        var field = root.Find("tf_input")!.GetComponent<InputField>()!;
        field.TextComponent = root.Find("tf_input/tf")!.GetComponent<Text>();
        field.Placeholder = root.Find("tf_input/Placeholder")!.GetComponent<Text>();
        configure?.Invoke(field);
        Host.Step();
        return field;
    }

    [Fact]
    public void Clicked_field_takes_typing_and_backspace_and_ends_on_enter()
    {
        var field = Field();
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // The field has no focus yet, so these keys must be dropped. The step lets them be handled
        // before the click; without it they would still be queued when the field gains focus.
        Script.Type("abc");
        Host.Step();
        Assert.Equal("", field.Text);

        Click(field.Node);
        Assert.True(field.IsFocused);
        // The text looks like a bold tag but must be kept as literal characters. All seven are
        // handled in one step, so they raise one change event, and the backspace raises the
        // second.
        Script.Type("user<b>");
        Host.Step();
        Script.Tap(Key.Backspace);
        Host.Step();
        // Enter ends the edit: it adds no third change, reports the final text once and drops the
        // focus.
        Script.Tap(Key.Enter);
        Host.Step();

        Assert.Equal("user<b", field.Text);
        Assert.Equal("user<b", field.TextComponent!.PlainText);
        Assert.False(field.Placeholder!.Enabled);
        Assert.Equal(new[] { "user<b>", "user<b" }, changes);
        Assert.Equal(new[] { "user<b" }, ends);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// A limit of 0 means no limit. The limit counts accepted characters only: with Pin and 4,
    /// "12a345" loses the "a", keeps 1234 and drops the 5. IntegerNumber takes a minus only at the
    /// start, so "-1-2x3" becomes "-123".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "ab 12!", "ab 12!", "ab 12!")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd", "abcd")]
    [InlineData(InputContentType.Password, 0, "pw12", "pw12", "****")]
    [InlineData(InputContentType.Pin, 4, "12a345", "1234", "****")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1-2x3", "-123", "-123")]
    [InlineData(InputContentType.Alphanumeric, 0, "a-b c1", "abc1", "abc1")]
    public void Typing_keeps_to_the_content_type_and_the_limit(InputContentType type, int limit, string typed, string text, string shown)
    {
        var field = Field(f =>
        {
            f.ContentType = type;
            f.CharacterLimit = limit;
        });

        field.ActivateInputField();
        Script.Type(typed);
        Host.Step();

        Assert.Equal(text, field.Text);
        // The label holds the masked form for Password and Pin, one asterisk per character, while
        // field.Text keeps what was typed.
        Assert.Equal(shown, field.TextComponent!.Content);
    }

    [Fact]
    public void Clicking_elsewhere_ends_editing()
    {
        var field = Field();
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        Click(field.Node);
        Script.Type("x");
        Host.Step();

        // The point lies far from the field in the middle of the canvas, so the press lands
        // outside it and must end the edit as Enter does.
        ClickAt(new(20, 20));

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "x" }, ends);
    }

    /// <summary>
    /// The tests find the list, its items and their labels by node name, so renaming the nodes here
    /// breaks those lookups.
    /// </summary>
    private Dropdown BuildDropdown()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Image("dd").Size(200, 40).With<Dropdown>().Children(
                Ui.Text("Label", "").Stretch(),
                Ui.Node("Template").Anchors(0, 0, 1, 0).Pivot(0.5f, 1).Size(0, 150).With<Image>().Child(
                    Ui.Node("Content").Stretch().With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false).Child(
                        Ui.Node("Item").Size(200, 40).With<Image>().With<Toggle>().Child(Ui.Text("Item Label", "").Stretch()))))).Build();
        var dropdown = root.Find("dd")!.GetComponent<Dropdown>()!;
        dropdown.CaptionText = root.Find("dd/Label")!.GetComponent<Text>();
        dropdown.AddOptions(new[] { "Low", "Middle", "High" });
        Host.Step();
        return dropdown;
    }

    [Fact]
    public void Dropdown_opens_its_list_above_everything_and_a_choice_sets_the_value()
    {
        var dropdown = BuildDropdown();
        var values = new List<int>();
        dropdown.OnValueChanged.AddListener(values.Add);
        Assert.Equal("Low", dropdown.CaptionText!.Content);
        Assert.False(dropdown.Template!.ActiveSelf);

        Click(dropdown.Node);
        var list = dropdown.List!;
        Assert.Equal(Dropdown.ListSortingOrder, list.GetComponent<Canvas>()!.RenderOrder);
        // Item nodes are named by zero-based index and option text, so the third option, "High",
        // is "Item 2: High".
        var item = list.Find("Content/Item 2: High")!;
        Assert.Equal("High", item.Find("Item Label")!.GetComponent<Text>()!.Content);

        Click(item);
        Host.Step();

        Assert.Equal(2, dropdown.Value);
        // One entry shows that the choice raised the event once and that opening the list raised
        // none.
        Assert.Equal(new[] { 2 }, values);
        Assert.Equal("High", dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void Click_outside_the_open_list_closes_it_unchanged()
    {
        var dropdown = BuildDropdown();
        Click(dropdown.Node);

        ClickAt(new(20, 700));
        Host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        // A node left at this path would mean that closing the list did not clean up the tree.
        Assert.Null(Host.Find("Canvas/Blocker"));
    }
}
