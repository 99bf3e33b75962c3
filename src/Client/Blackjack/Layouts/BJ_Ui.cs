using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>The pieces the table's layouts share: plain pictures, labels, pill buttons, two-faced buttons and skeleton figures.</summary>
public static class BJ_Ui
{
    public static readonly Color Pale = new(0.93f, 0.92f, 0.96f);
    public static readonly Color Gold = new(0.96f, 0.80f, 0.30f);

    /// <summary>A picture that takes no pointer.</summary>
    public static UiNode Picture(string name, string? sprite, float x, float y, float w, float h) =>
        Ui.Image(name, sprite).Rect(x, y, w, h).NoRaycast();

    /// <summary>A label that takes no pointer, with rich text.</summary>
    public static UiNode Label(string name, string text, float size, float x, float y, float w, float h, Color? color = null) =>
        Ui.Text(name, text, size).Rect(x, y, w, h).Configure<Text>(t =>
        {
            t.SupportRichText = true;
            t.Color = color ?? Pale;
            t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        });

    /// <summary>A pill button of a colour family with its word.</summary>
    public static UiNode Pill(string name, string family, string word, float x, float y, float w, float h) =>
        Ui.Button(name, ArtNames.Button(family)).Sliced().Rect(x, y, w, h)
            .Child(Ui.Text("tf", word, h * 0.42f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>A button with an enabled face "on" (carrying the button) and a dimmed disabled face "off".</summary>
    public static UiNode TwoFaced(string name, string family, string word, float x, float y, float w, float h) =>
        Ui.Node(name).Rect(x, y, w, h).Children(
            Pill("on", family, word, 0, 0, w, h),
            Ui.Image("off", ArtNames.Button("dark")).Sliced().Rect(0, 0, w, h).Children(
                Ui.Text("tf", word, h * 0.42f).Stretch().Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.Color = new Color(0.55f, 0.55f, 0.6f);
                })));

    /// <summary>A word banner of the table's art.</summary>
    public static UiNode Banner(string name, string family, string word, float x, float y, float h = 48f) =>
        Picture(name, BlackjackArt.Banner(family, word), x, y, Math.Clamp(40 + word.Length * 22, 120, 420) * h / 64f, h);

    /// <summary>A small skeleton figure with the named motions; the picture on it says what it shows.</summary>
    public static UiNode Figure(string name, Color color, float size, params string[] motions) =>
        Ui.Node(name).Size(size, size).With<SkeletonGraphic>(g => g.SkeletonData = BJ_Figures.Emblem(name, color, size, motions));
}
