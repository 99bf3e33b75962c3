using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Poker;
using static Cardlume.Holdem.SceneInGameHoldemLayout;

namespace Cardlume.Holdem;

/// <summary>
/// The seats of the Hold'em table: the seat registry "HD_PlayerControl" with the nine slots "Player1" to "Player9"
/// at their places; each slot holds its seat view (the own seat "HDPlayarea", the left side "HDPlayareaLeft", the
/// right side "HDPlayareaRight"), its made-hand box and its bet spot.
/// </summary>
public static class HoldemSeatLayout
{
    public const float ProfileSize = 48f;
    /// <summary>The own cards' pictures: the card art at the scale the own hand's cards have on the table.</summary>
    public const float OwnCardScale = 0.55f;
    public const float MyCardWidth = Cardlume.Core.Art.CardArt.Width * OwnCardScale;
    public const float MyCardHeight = Cardlume.Core.Art.CardArt.Height * OwnCardScale;

    /// <summary>The own pictures' root beside the seat panel, and the first picture's home on it.</summary>
    public static readonly Vector2 MyCardsRoot = new(PanelWidth / 2f, 0f);
    public static readonly Vector2 MyCard1Home = new(36.5f, -6.3f);

    /// <summary>Where the own seat's table hand lies, from the seat panel's centre: on the first picture, so the cards pass on unmoved.</summary>
    public static Vector2 MyCardsPlace => MyCardsRoot + MyCard1Home;

    private static readonly Color Dark = Color.FromRgba32(20, 20, 26, 230);

    /// <summary>
    /// Where each seat's made-hand label and end-of-hand box stand, from its panel's centre, clear of its hand
    /// above the panel and of the table round it: the own seat's beside its bet; the bottom corners' over their
    /// hands; the sides' beside their hands, towards the table's middle; the top seats' beside their hands, towards
    /// the table's ends (the middle between them is too narrow for two, and the buttons of the top left lie above).
    /// </summary>
    public static readonly Vector2[] MadePlaces =
    [
        new(-160f, 112f),
        new(0f, 122f),
        new(123f, 56f),
        new(123f, 56f),
        new(-123f, 44f),
        new(123f, 44f),
        new(-123f, 56f),
        new(-123f, 56f),
        new(0f, 122f),
    ];

    public static UiNode PlayerControl()
    {
        var slots = new UiNode[HoldemGameManager.MAX];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = Slot(i);
        }
        return Ui.Node("HD_PlayerControl").Size(1f, 1f).Children(slots)
            .With<HD_FinishMadeControl>()
            .With<HD_PlayerControl>();
    }

    private static UiNode Slot(int index)
    {
        var place = SeatPlaces[index];
        bool own = index == 0;
        var towardMiddle = Vector2.Normalize(-place) * 110f;
        var bet = own ? new Vector2(-160f, 146f) : towardMiddle;
        var made = MadePlaces[index];
        return Ui.Node("Player" + (index + 1)).Pos(place.X, place.Y).Size(1f, 1f).Children(
            SeatView(index, bet, made),
            Ui.Node("HD_FinishMade").Pos(made.X, made.Y).Size(150f, 28f).Children(
                Ui.Image("spr", HD_FinishMadeControl.img_result_box1, ImageType.Sliced).Stretch().NoRaycast(),
                PokerUi.Label("tf", "", 15f, PokerUi.Gold, bold: true).Stretch(6f, 0f, 6f, 0f)),
            Ui.Node("HD_Bet").Pos(bet.X, bet.Y - 26f).Size(1f, 1f));
    }

    /// <summary>A seat view: the name plate with the avatar at its left, the marks and badges round it, the own cards' pictures at its right.</summary>
    private static UiNode SeatView(int index, Vector2 bet, Vector2 made)
    {
        float left = -PanelWidth / 2f;
        float top = PanelHeight / 2f;
        float profileX = left + 30f;
        return Ui.Node(HD_PlayerControl.ViewName(index)).Size(PanelWidth, PanelHeight).Children(
                Ui.Node("panel_bg").Size(PanelWidth, PanelHeight).Children(
                    // The plate takes the presses that open the player information popup.
                    Ui.Image("bg", PokerArt.SeatPanel, ImageType.Sliced).Stretch(),
                    Ui.Image("bg_winner", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(180, 120, 15, 210)).NoRaycast(),
                    Ui.Image("spr_turn", PokerArt.SeatTurn, ImageType.Sliced).Size(PanelWidth + 16f, PanelHeight + 16f).NoRaycast(),
                    Ui.Node("master").Pos(left + 22f, top + 4f).Size(1f, 1f).Child(
                        PokerUi.Badge("spr_master", LocalizingManager.GetStr("table_word_host"), Color.FromRgba32(60, 90, 170, 230), PokerUi.Pale, 52f, 20f, 12f)),
                    PokerUi.Picture("spr_membership", PokerArt.Membership, 18f, 18f).Pos(profileX + 18f, -top + 12f)),
                Ui.Node("profile").Pos(profileX, 0f).Size(ProfileSize, ProfileSize).Children(
                    Ui.Node("girl").Size(ProfileSize, ProfileSize).Child(
                        Ui.Node("texture").Size(ProfileSize, ProfileSize).With<RawImage>().NoRaycast()),
                    Ui.Node("avatar").Size(ProfileSize, ProfileSize).Children(
                        PokerUi.Picture("initials", "avatar_?", ProfileSize - 4f, ProfileSize - 4f),
                        Ui.Node("texture").Size(ProfileSize - 4f, ProfileSize - 4f).With<RawImage>().NoRaycast())),
                Ui.Node("ui").Size(PanelWidth, PanelHeight).Children(
                    PokerUi.Picture("spr_img_profile_bg", PokerArt.SeatRing, ProfileSize + 6f, ProfileSize + 6f).Pos(profileX, 0f),
                    PokerUi.Label("tf_name", "", 17f, PokerUi.Pale, bold: true).Pos(26f, 13f).Size(PanelWidth - 64f, 24f),
                    PokerUi.Label("tf_gold", "", 16f, PokerUi.Gold).Pos(26f, -12f).Size(PanelWidth - 64f, 22f),
                    Timebar().Pos(0f, -top + 5f),
                    PokerUi.Badge("tf_waitExit", LocalizingManager.GetStr("table_word_leaving"), Color.FromRgba32(160, 40, 40), PokerUi.Pale, 56f, 20f, 13f).Pos(PanelWidth / 2f - 22f, top + 10f),
                    PokerUi.Badge("tf_waiting", LocalizingManager.GetStr("table_word_wait"), Color.FromRgba32(40, 40, 50, 220), PokerUi.Dim, 60f, 22f, 13f).Pos(0f, top + 10f),
                    PokerUi.Label("tf_rule", "", 14f, PokerUi.Gold, bold: true).Pos(0f, top + 30f).Size(PanelWidth, 20f),
                    // The made hand's text stands where the end-of-hand box of the seat does: the two never show apart.
                    PokerUi.Badge("made", "", Color.FromRgba32(20, 24, 40, 230), PokerUi.Gold, 150f, 28f, 15f).Pos(made.X, made.Y),
                    Ui.Node("allin_out").Pos(profileX, -top + 2f).Size(1f, 1f).Child(
                        PokerUi.Badge("spr_allin", LocalizingManager.GetStr("table_word_bust"), Color.FromRgba32(60, 60, 66), PokerUi.Pale, 64f, 22f, 14f)),
                    PokerUi.Badge("HD_Allin", LocalizingManager.GetStr("table_word_all_in"), Color.FromRgba32(200, 40, 40), PokerUi.Pale, 76f, 24f, 15f).Pos(bet.X, bet.Y - 26f),
                    Ui.Node("limitbet").Pos(bet.X, bet.Y - 26f).Size(1f, 1f).Child(
                        PokerUi.Badge("spr_allin", LocalizingManager.GetStr("table_word_limit"), Color.FromRgba32(170, 110, 30), PokerUi.Pale, 64f, 22f, 14f)),
                    PokerUi.Badge("HoldemSidebet", LocalizingManager.GetStr("table_word_side"), Color.FromRgba32(70, 90, 160), PokerUi.Pale, 50f, 20f, 13f).Pos(PanelWidth / 2f - 20f, -top - 8f),
                    Ui.Node("loser").Size(PanelWidth, PanelHeight).Children(
                        Ui.Image("spr_dimmed", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(0, 0, 0, 150)).NoRaycast(),
                        PokerUi.Label("tf_loserGold", "", 17f, PokerUi.Dim, bold: true).Pos(26f, -12f).Size(PanelWidth - 64f, 22f)),
                    PokerUi.Badge("tf_giveUP", LocalizingManager.GetStr("table_word_give_up"), Dark, PokerUi.Dim, 80f, 22f, 13f).Pos(26f, 13f),
                    PokerUi.Badge("spr_fold", LocalizingManager.GetStr("table_word_fold"), Color.FromRgba32(90, 20, 30, 230), PokerUi.Pale, 54f, 22f, 14f).Pos(profileX, 0f)),
                Ui.Node("winner").Size(PanelWidth, PanelHeight).Children(
                    Ui.Node("panel_winner").Pos(26f, 0f).Size(PanelWidth - 60f, 40f).Child(
                        PokerUi.Label("tf_winMoney", "", 22f, Color.FromRgba32(40, 24, 0), bold: true).Stretch()),
                    PokerUi.Badge("panel_splitWin", LocalizingManager.GetStr("table_word_split"), Color.FromRgba32(30, 110, 70), PokerUi.Pale, 60f, 20f, 13f).Pos(-PanelWidth / 2f + 34f, top + 10f)),
                Ui.Node("panel_card").Pos(MyCardsRoot.X, MyCardsRoot.Y).Size(1f, 1f).Children(
                    MyCardImage("card1", 36.5f),
                    MyCardImage("card2", 68f),
                    MyCardImage("card3", 99.5f)),
                PokerUi.Label("tf_state", "", 18f, Color.FromRgba32(140, 220, 255), bold: true).Pos(0f, -top - 14f).Size(PanelWidth, 24f))
            .With<HD_Playarea>(seat => seat.index = index);
    }

    private static UiNode MyCardImage(string name, float x) =>
        PokerUi.Picture(name, PokerArt.CardSprite(PokerArt.CardAtlas, Quenzor.Protocol.CardType.Back), MyCardWidth, MyCardHeight).Pos(x, MyCard1Home.Y);

    private static UiNode Timebar() =>
        Ui.Node("timebar").Size(PanelWidth - 12f, 6f).Children(
            Ui.Image("spr_back", PokerArt.BarBack).Size(PanelWidth - 12f, 6f).NoRaycast()
                .Configure<Image>(static i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                    i.FillOrigin = 1;
                }),
            Ui.Image("spr", PokerArt.Bar).Size(PanelWidth - 12f, 6f).NoRaycast()
                .Configure<Image>(static i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                }))
        .With<UITimebar>();
}
