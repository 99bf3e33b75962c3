/*
 * Drives a small developer panel with scripted pointer and keyboard input and checks its answers
 * and its drawing. The Harness lays out its controls anew in OnDevGui and keeps their values in
 * its own fields, which the tests read and set. Start creates it and steps once, so there is a
 * layout to click on before any input arrives. Click positions are written in pixels from the
 * top-left and turned into frame points by Pixel, and they depend on the control sizes given in
 * OnDevGui.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.DevPanel;

public sealed class DevGuiTests : UiTest
{
    /// <summary>A panel like the server harness: a column of a field and buttons, a second column only while a flag is on.</summary>
    private sealed class Harness : Engine.DevPanel
    {
        public string Id = string.Empty;
        public bool Verbose;
        public bool SecondColumn;
        public readonly List<string> Pressed = new();

        protected override void OnDevGui()
        {
            DevGui.BeginArea(new Rect(0f, 0f, 300f, 720f));
            // The control returns the text after this frame's input, so the result must be stored
            // back or typing would be lost. The label further down then shows the new text in the
            // same pass.
            Id = DevGui.TextField(Id, 25, 0f, 64f);
            if (DevGui.Button("Check", 0f, 64f))
            {
                Pressed.Add("Check");
            }
            Verbose = DevGui.Toggle(Verbose, "Verbose");
            DevGui.Label("id: " + Id);
            DevGui.EndArea();
            // Skipping these calls is all it takes to remove the column; nothing has to be
            // unregistered.
            if (SecondColumn)
            {
                DevGui.BeginArea(new Rect(300f, 0f, 300f, 720f));
                DevGui.BeginHorizontal();
                if (DevGui.Button("Lobby", 140f, 64f))
                {
                    Pressed.Add("Lobby");
                }
                if (DevGui.Button("Close", 140f, 64f))
                {
                    Pressed.Add("Close");
                }
                DevGui.EndHorizontal();
                DevGui.EndArea();
            }
        }
    }

    /// <summary>A window pixel from the top-left as a frame point (1280 x 720 window: one pixel per unit).</summary>
    private static Vector2 Pixel(float x, float y) => new(x, 720f - y);

    private Harness Start()
    {
        var panel = new Node("TestServer").AddComponent<Harness>();
        Host.Step();
        return panel;
    }

    [Fact]
    public void Buttons_answer_in_the_frame_they_are_clicked_and_only_on_a_press_and_release_over_them()
    {
        var panel = Start();

        // The text field fills the first 64 pixels, so y = 100 falls inside the 64-high button
        // below it.
        ClickAt(Pixel(150f, 100f));
        Assert.Equal(new[] { "Check" }, panel.Pressed);

        // Pressed off the button, released on it: no click.
        Script.Press(Pixel(150f, 300f));
        Host.Step();
        Script.MoveTo(Pixel(150f, 100f));
        Host.Step();
        Script.Release();
        Host.Step();
        Assert.Single(panel.Pressed);

        panel.SecondColumn = true;
        // The second column must be laid out once before its buttons can be hit.
        Host.Step();
        // The area starts at 300, Close begins just past the 140-wide Lobby at about 142, and 70
        // is half its width, so the click lands at x = 512.
        ClickAt(Pixel(300f + 142f + 70f, 30f));
        Assert.Equal(new[] { "Check", "Close" }, panel.Pressed);
    }

    [Fact]
    public void Text_field_takes_typing_after_a_click_up_to_its_limit()
    {
        var panel = Start();
        // Nothing has been clicked yet, so the field is not being edited and the text is dropped.
        Script.Type("ignored");
        Host.Step();
        Assert.Equal(string.Empty, panel.Id);

        ClickAt(Pixel(150f, 30f));
        Script.Type("player01");
        Host.Step();
        Script.Tap(Key.Backspace);
        Host.Step();
        Assert.Equal("player0", panel.Id);

        // Seven characters are already there, so 40 more would make 47; the field keeps 25, the
        // limit passed in OnDevGui.
        Script.Type(new string('x', 40));
        Host.Step();
        Assert.Equal(25, panel.Id.Length);

        Script.Tap(Key.Enter);
        Host.Step();
        Script.Type("more");
        Host.Step();
        Assert.Equal(25, panel.Id.Length);
        Assert.False(DevGui.IsEditing);
    }

    [Fact]
    public void Toggle_flips_on_click_and_the_panel_draws_over_every_canvas_and_takes_the_pointer()
    {
        // A button stretched over the whole canvas, on a high sort order, would catch the click if
        // the panel did not take the pointer first.
        var canvas = Ui.Canvas("Game", 30000).Child(Ui.Button("under", "btn").Stretch()).Build();
        int underClicks = 0;
        canvas.Find("under")!.GetComponent<Button>()!.OnClick.AddListener(() => underClicks++);
        var panel = Start();

        ClickAt(Pixel(150f, 150f));
        Assert.True(panel.Verbose);
        Assert.Equal(0, underClicks);

        var texts = Drawn.Texts.Select(t => t.Text).ToList();
        Assert.StartsWith("id:", texts[^1]);
        // Commands are in drawing order, so the panel's text must come after the last shape as
        // wide as the window. If Check were not drawn its index would be -1, and the comparison
        // would fail.
        Assert.True(Drawn.Commands.ToList().FindIndex(c => c.Text == "Check") > Drawn.Commands.ToList().FindLastIndex(c => c.Kind == RecordingRenderer.Kind.Triangles && c.Bounds.Width >= 1280f));
    }

    [Fact]
    public void Controls_not_laid_out_in_a_frame_are_not_drawn()
    {
        var panel = Start();
        panel.SecondColumn = true;
        Host.Step();
        Assert.Single(Drawn.TextsContaining("Lobby"));

        panel.SecondColumn = false;
        Host.Step();
        Assert.Empty(Drawn.TextsContaining("Lobby"));

        // An inactive node gets no OnDevGui call, so the control count falls to zero as well.
        panel.Node.SetActive(false);
        Host.Step();
        Assert.Empty(Drawn.TextsContaining("Check"));
        Assert.Equal(0, DevGui.ControlCount);
    }
}
