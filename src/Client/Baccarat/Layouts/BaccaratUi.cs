using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

/// <summary>The small pieces the table's layouts share: labels, plates, pill buttons, glows and popping effects in the table's colours.</summary>
internal static class BaccaratUi
{
    public static readonly Color Gold = Color.FromRgba32(240, 200, 96);
    public static readonly Color Pale = Color.FromRgba32(236, 238, 244);
    public static readonly Color Dim = Color.FromRgba32(150, 160, 170);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.6f);

    /// <summary>A line of the language file, in the language the client runs in.</summary>
    public static string Say(string key) => LocalizingManager.GetStr(key);

    /// <summary>A text that does not take the pointer, with a dark outline so it reads on the felt.</summary>
    public static UiNode Label(string name, string text, float size, Color colour, bool bold = false) =>
        Ui.Text(name, text, size)
            .Configure<Text>(t =>
            {
                t.Color = colour;
                t.SupportRichText = true;
                if (bold)
                {
                    t.FontStyle = FontStyle.Bold;
                }
            })
            .With<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.7f))
            .NoRaycast();

    /// <summary>An image that does not take the pointer.</summary>
    public static UiNode Picture(string name, string sprite, float width, float height) =>
        Ui.Image(name, sprite).Size(width, height).NoRaycast();

    /// <summary>A sliced plate under a label ("tf").</summary>
    public static UiNode Badge(string name, string text, Color plate, Color ink, float width, float height, float size) =>
        Ui.Node(name).Size(width, height).Children(
            Ui.Image("bg", BaccaratArt.Badge, ImageType.Sliced).Stretch().Color(plate).NoRaycast(),
            Label("tf", text, size, ink, bold: true).Stretch());

    /// <summary>
    /// A two-look button: "on" (the family's pill) and "off" (dark), each with its label "tf"; the button itself
    /// takes the pointer.
    /// </summary>
    public static UiNode TwoLook(string name, string family, string label, float width, float height, float size = 20f) =>
        Ui.Image(name).Size(width, height).Color(0f, 0f, 0f, 0.001f).Children(
            Ui.Image("on", ArtNames.Button(family), ImageType.Sliced).Stretch().NoRaycast().Child(Label("tf", label, size, Pale, bold: true).Stretch()),
            Ui.Image("off", ArtNames.Button("dark"), ImageType.Sliced).Stretch().NoRaycast().Child(Label("tf", label, size, Dim, bold: true).Stretch()));

    /// <summary>A button that takes the pointer, with a label ("tf" unless named).</summary>
    public static UiNode Pill(string name, string family, string label, float width, float height, float size = 20f, string labelName = "tf") =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).Size(width, height).Child(Label(labelName, label, size, Pale, bold: true).Stretch());

    /// <summary>
    /// A glow that breathes while it is shown: its frame (the bands of <paramref name="ring"/>) fades out and back
    /// in; the faint wash inside the frame's bands (<paramref name="wash"/>) stays at the middle of that fade, so that
    /// only the bands change from frame to frame, and nothing under them but the felt and the area's edge.
    /// </summary>
    public static UiNode Glow(string name, string ring, string wash, float width, float height, float period = 0.8f) =>
        Ui.Node(name).Size(width, height).Children(
            Ui.Image("wash", wash).Stretch(GlowPieces.Band, GlowPieces.Band, GlowPieces.Band, GlowPieces.Band).Color(Color.White.WithAlpha(0.5f)).NoRaycast(),
            Ui.Node("ring").Stretch().With<CanvasGroup>(static g => g.BlocksRaycasts = false)
                .With<TweenAnimation>(t =>
                {
                    t.Kind = TweenAnimationKind.Fade;
                    t.EndColor = new Color(1f, 1f, 1f, 0.35f);
                    t.Duration = period;
                    t.Loops = -1;
                    t.LoopType = LoopType.Yoyo;
                    t.Ease = Ease.InOutSine;
                })
                .Children(GlowPieces.Layout(ring, width, height)));

    /// <summary>An effect that pops in each time it is shown: it grows from half its size with a bounce.</summary>
    public static UiNode Pop(string name, float width, float height, params UiNode[] children) =>
        Ui.Node(name).Size(width, height).Children(children)
            .With<TweenAnimation>(t =>
            {
                t.Kind = TweenAnimationKind.Scale;
                t.EndValue = Vector3.One;
                t.Duration = 0.35f;
                t.Ease = Ease.OutBack;
            })
            .Do(static n => n.LocalScale = new Vector3(0.5f, 0.5f, 1f));

    /// <summary>A banner: a dark plate with a gold frame and a big label.</summary>
    public static UiNode Banner(string name, string text, Color ink, float width, float height, float size) =>
        Pop(name, width, height,
            Ui.Image("bg", BaccaratArt.Banner, ImageType.Sliced).Stretch().NoRaycast(),
            Label("tf", text, size, ink, bold: true).Stretch());
}
