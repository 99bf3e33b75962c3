using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>The pieces the table's layouts share: plain pictures, labels, pill buttons, two-faced buttons and skeleton figures.</summary>
public static class BJ_Ui
{
    public static readonly Color Pale = new(0.93f, 0.92f, 0.96f);
    public static readonly Color Gold = new(0.96f, 0.80f, 0.30f);

    /// <summary>The language file's text of a key: every word the table shows comes from it.</summary>
    public static string Say(string key) => LocalizingManager.GetStr(key);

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

    /// <summary>A word banner: the table's plate of a colour family with the word, in the client's language, written on it.</summary>
    public static UiNode Banner(string name, string family, string word, float x, float y, float h = 48f) =>
        Ui.Image(name, BlackjackArt.BannerPlate(family), ImageType.Sliced).Rect(x, y, Math.Clamp(40 + WordWidth(word), 120, 420) * h / 64f, h).NoRaycast()
            .Child(Ui.Text("word", word.Replace('-', ' '), h * 0.47f).Stretch(h * 0.15f, 0, h * 0.15f, 0).Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            }).With<Outline>(static o => o.EffectColor = new Color(0f, 0f, 0f, 0.45f)));

    // The width a word takes on a plate 64 high: a Latin letter about a third of the height, a Hangul syllable half of it.
    private static float WordWidth(string word)
    {
        float width = 0;
        foreach (char c in word)
        {
            width += c >= '\u1100' ? 34f : 22f;
        }
        return width;
    }

    /// <summary>A small skeleton figure with the named motions; the picture on it says what it shows.</summary>
    public static UiNode Figure(string name, Color color, float size, params string[] motions) =>
        Ui.Node(name).Size(size, size).With<SkeletonGraphic>(g => g.SkeletonData = BJ_Figures.Emblem(name, color, size, motions));
}
