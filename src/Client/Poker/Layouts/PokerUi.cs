using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>The small pieces the table's layouts share: labels, badges and plates in the table's colours.</summary>
public static class PokerUi
{
    public static readonly Color Gold = Color.FromRgba32(255, 214, 102);
    public static readonly Color Pale = Color.FromRgba32(232, 234, 242);
    public static readonly Color Dim = Color.FromRgba32(150, 154, 168);

    /// <summary>A text that does not take the pointer.</summary>
    public static UiNode Label(string name, string text, float size, Color colour, bool bold = false) =>
        Ui.Text(name, text, size)
            .Configure<Text>(t =>
            {
                t.Color = colour;
                if (bold)
                {
                    t.FontStyle = FontStyle.Bold;
                }
            })
            .NoRaycast();

    /// <summary>An image that does not take the pointer.</summary>
    public static UiNode Picture(string name, string sprite, float width, float height) =>
        Ui.Image(name, sprite).Size(width, height).NoRaycast();

    /// <summary>A sliced plate of a colour under a label.</summary>
    public static UiNode Badge(string name, string text, Color plate, Color ink, float width, float height, float size) =>
        Ui.Node(name).Size(width, height).Children(
            Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(plate).NoRaycast(),
            Label("tf", text, size, ink, bold: true).Stretch());

    private const float BettingButtonWidth = 116f;
    private const float BettingButtonHeight = 62f;

    // How far a face's centre stands above the button's (a bottom inset of twice as much).
    private const float FaceLift = 20f;

    /// <summary>
    /// The betting bar of a card table: <paramref name="count"/> buttons side by side; the bar shows and names as many as
    /// the order and the channel give. The label of a button that cannot be pressed is two points smaller.
    /// </summary>
    public static UiNode BettingBar(int count, float labelSize)
    {
        var buttons = new UiNode[count];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Pivot on the left edge: the pre-fold mark's place is taken from there, left of the fold label that
            // moves right to make room for it.
            buttons[i] = Ui.Image("btn" + i).Size(BettingButtonWidth, BettingButtonHeight).Pivot(0f, 0.5f).Color(1f, 1f, 1f, 0f).Children(
                    // Each face's centre sits above the button's, where the action's name goes: the name's places
                    // (plain, or moved aside for the pre-fold mark) are taken from there, and the amount stays below.
                    Ui.Node("on").Stretch(0f, FaceLift, 0f, 0f).Children(
                        Ui.Image("bg", PokerArt.ButtonOn, ImageType.Sliced).Stretch(0f, -FaceLift, 0f, 0f).NoRaycast(),
                        Label("tf", "", labelSize, Color.White, bold: true).Pos(0f, BtnBetting.lblOriginPos.Y).Size(BettingButtonWidth, 32f)),
                    Ui.Node("off").Stretch(0f, FaceLift, 0f, 0f).Children(
                        Ui.Image("bg", PokerArt.ButtonOff, ImageType.Sliced).Stretch(0f, -FaceLift, 0f, 0f).NoRaycast(),
                        Label("tf", "", labelSize - 2f, Dim, bold: true).Pos(0f, BtnBetting.lblOriginPos.Y).Size(BettingButtonWidth, 32f)),
                    // The amount under the action's name, low enough to leave the name whole.
                    Label("tf_money", "", 16f, Gold).Pos(8f, -19f).Size(BettingButtonWidth - 24f, 20f),
                    Picture("spr_money", "img_chip_01_1", 16f, 16f).Pos(-44f, -19f),
                    Ui.Node("die_check").Size(28f, 28f).Children(
                        Picture("on", PokerArt.Check, 24f, 24f),
                        Picture("off", PokerArt.CheckOff, 24f, 24f)))
                .With<BtnBetting>();
        }
        return Ui.Node("uiBettingList").Stretch().Children(buttons)
            .With<HorizontalLayoutGroup>(static g =>
            {
                g.Spacing = 6f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            })
            .With<UIBettingList>();
    }
}
