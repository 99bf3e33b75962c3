using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Pieces every theme's free-spin popup and pay table are built from: the bold outlined titles and counts in the
/// theme's colours, the gold button with its "textName" label, the "extra" panel of added spins, the slowly
/// turning light of a transition and the two columns of symbol pay rows.
/// </summary>
public static class SlotThemePopupLayout
{
    public static readonly Color GoldText = new(1f, 0.86f, 0.3f, 1f);
    public static readonly Color GoldOutline = new(0.35f, 0.18f, 0f, 1f);

    /// <summary>A bold 54-point title named "title", <paramref name="width"/> wide at height <paramref name="y"/>.</summary>
    public static UiNode Title(string text, float y, Color color, Color outline, float width = 600f) =>
        Tinted(Ui.Text("title", text, 54f).Pos(0f, y).Size(width, 70f), color, outline);

    /// <summary>The text made bold in <paramref name="color"/> with an <paramref name="outline"/>.</summary>
    public static UiNode Tinted(UiNode text, Color color, Color outline) =>
        text.Configure<Text>(t =>
        {
            t.FontStyle = FontStyle.Bold;
            t.Color = color;
        }).With<Outline>(o => o.EffectColor = outline);

    /// <summary>The text in the gold of counts and totals.</summary>
    public static UiNode Gold(UiNode text) => Tinted(text, GoldText, GoldOutline);

    /// <summary>The gold button with its bold "textName" label, centred at height <paramref name="y"/>.</summary>
    public static UiNode Button(string name, string label, float y) =>
        Ui.Image(name, ArtNames.Button("gold"), ImageType.Sliced).With<Button>().Pos(0f, y).Size(240f, 76f).Child(
            Ui.Text("textName", label, 30f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>The free-spin popup <paramref name="name"/> (hidden): a dim of the screen, the "contents" panel
    /// holding <paramref name="contents"/> and, when given, the <paramref name="extra"/> panel.</summary>
    public static UiNode FreeSpinPopup<TPopup>(string name, Color dim, UiNode[] contents, UiNode? extra = null)
        where TPopup : Component, new()
    {
        var dimmed = Ui.Image("dim").Stretch().Color(dim);
        var panel = Ui.Node("contents").Stretch().Children(contents);
        return Ui.Node(name).Stretch().With<TPopup>().Children(extra is null ? [dimmed, panel] : [dimmed, panel, extra])
            .Active(false);
    }

    /// <summary>The start screen "startMode": the panel, the title, the <paramref name="count"/> box and the
    /// <paramref name="hint"/> over the "btnStart" button.</summary>
    public static UiNode StartScreen(string panel, UiNode title, UiNode count, UiNode hint) =>
        Ui.Node("startMode").Stretch().Children(
            Ui.Image("bg", panel, ImageType.Sliced).Size(640f, 400f),
            title,
            count,
            hint,
            Button("btnStart", SlotTextData.start, -140f));

    /// <summary>The start screen's "count" box: the theme's pictures and its count label.</summary>
    public static UiNode CountBox(params UiNode[] children) => Ui.Node("count").Pos(0f, 30f).Size(560f, 130f).Children(children);

    /// <summary>The end screen "endMode": the panel and "info" with the title, the total "textTotalMoney"
    /// coloured by <paramref name="tint"/> and the <paramref name="info"/> line, over the "btnConfim" button.</summary>
    public static UiNode EndScreen(string panel, UiNode title, Func<UiNode, UiNode> tint, UiNode info) =>
        Ui.Node("endMode").Stretch().Children(
            Ui.Image("bg", panel, ImageType.Sliced).Size(680f, 420f),
            Ui.Node("info").Stretch().Children(
                title,
                tint(Ui.Text("textTotalMoney", "0", 84f)).Pos(0f, 50f).Size(620f, 110f),
                info),
            Button("btnConfim", SlotTextData.confirm, -150f));

    /// <summary>The "extra" panel: the theme's panel art, its title and the added spins in "count", coloured by
    /// <paramref name="tint"/>.</summary>
    public static UiNode ExtraPanel(string panel, Func<UiNode, UiNode> tint) =>
        Ui.Node("extra").Pos(0f, 60f).Size(520f, 220f).Children(
            Ui.Image("bg", panel, ImageType.Sliced).Stretch(),
            Ui.Text("title", SlotTextData.extra_free_spins, 38f).Pos(0f, 60f).Size(480f, 60f),
            tint(Ui.Text("count", "", 90f)).Pos(0f, -30f).Size(480f, 110f));

    /// <summary>The image turning a full circle every three seconds, for ever.</summary>
    public static UiNode Turning(UiNode image) => image.With<TweenAnimation>(static a => TurnForever(a, 3f));

    /// <summary>Makes <paramref name="animation"/> turn its object a full circle every <paramref name="seconds"/>, for ever.</summary>
    public static void TurnForever(TweenAnimation animation, float seconds)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.Kind = TweenAnimationKind.LocalRotate;
        animation.EndValue = new Vector3(0f, 0f, 360f);
        animation.Relative = true;
        animation.Duration = seconds;
        animation.Ease = Ease.Linear;
        animation.Loops = -1;
    }

    /// <summary>
    /// One row a paying symbol, in two columns of three: "row_&lt;id&gt;" with the symbol of
    /// <paramref name="theme"/> and its pays in <paramref name="paySize"/> points. The columns stay within 425 of
    /// the page's middle, clear of the book's paging buttons at its sides.
    /// </summary>
    public static List<UiNode> PayRows(string theme, (int Id, string Pay)[] pays, float paySize = 24f)
    {
        var rows = new List<UiNode>();
        for (int i = 0; i < pays.Length; i++)
        {
            var (id, pay) = pays[i];
            float x = i < 3 ? -215f : 215f;
            float y = 140f - (i % 3) * 110f;
            rows.Add(Ui.Node("row_" + id.ToString(CultureInfo.InvariantCulture)).Pos(x, y).Size(420f, 96f).Children(
                Ui.Image("symbol", ArtNames.Slot(theme, id)).Anchor(0f, 0.5f).Pos(48f, 0f).Size(90f, 90f).NoRaycast(),
                Ui.Text("pay", pay, paySize, TextAnchor.MiddleLeft).Stretch(104f, 0f, 0f, 0f)));
        }
        return rows;
    }

    /// <summary>
    /// The pay table's first page, "page_pays": the pay rows (<see cref="PayRows"/>) and under them the 22-point
    /// <paramref name="note"/>, <paramref name="noteWidth"/> wide.
    /// </summary>
    public static UiNode PaysPage(string theme, (int Id, string Pay)[] pays, string note, float noteWidth = 900f, float paySize = 24f)
    {
        var rows = PayRows(theme, pays, paySize);
        rows.Add(Ui.Text("note", note, 22f).Pos(0f, -200f).Size(noteWidth, 40f));
        return Ui.Node("page_pays").Stretch().Children([.. rows]);
    }

    /// <summary>
    /// The two pages of a pay table: <see cref="PaysPage"/> and "page_features", each feature's picture and its
    /// text beside it.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages(
        string theme, (int Id, string Pay)[] pays, string note, PayTableFeature[] features, float noteWidth = 900f, float paySize = 24f)
    {
        ArgumentNullException.ThrowIfNull(features);
        var nodes = new List<UiNode>(features.Length * 2);
        foreach (var feature in features)
        {
            nodes.Add(Ui.Image(feature.Name, feature.Picture).Pos(feature.PictureX, feature.Y).Size(feature.PictureSize, feature.PictureSize).NoRaycast());
            nodes.Add(Ui.Text(feature.Name + "Text", feature.Text, feature.TextSize, TextAnchor.MiddleLeft)
                .Pos(feature.TextX, feature.Y).Size(feature.TextWidth, feature.TextHeight));
        }
        return new[] { PaysPage(theme, pays, note, noteWidth, paySize), Ui.Node("page_features").Stretch().Children([.. nodes]) };
    }
}

/// <summary>
/// One feature on a pay table's features page: the picture "<see cref="Name"/>", <see cref="PictureSize"/> square at
/// (<see cref="PictureX"/>, <see cref="Y"/>), and beside it the left-aligned text "<see cref="Name"/>Text".
/// </summary>
public sealed record PayTableFeature(
    string Name, string Picture, float Y, float PictureSize, string Text,
    float TextHeight = 110f, float TextSize = 24f, float PictureX = -300f, float TextX = 130f, float TextWidth = 720f);
