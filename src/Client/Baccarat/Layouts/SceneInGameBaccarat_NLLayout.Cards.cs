using System.Numerics;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public static partial class SceneInGameBaccarat_NLLayout
{
    public const float CardWidth = 76f;
    public const float CardHeight = 106f;
    // High enough that the winner's slide leaves its cards, name and total clear of the bet areas below.
    public static readonly Vector2 PlayerHand = new(-200f, 236f);
    public static readonly Vector2 BankerHand = new(200f, 236f);

    /// <summary>The card director's scale: the hands, their third cards and the shoe's pose fit between the scoreboard and the areas.</summary>
    public const float CardScale = 0.88f;

    private static UiNode CardGame() =>
        Ui.Node("CardGame").Size(1f, 1f).Scale(CardScale).Children(
                Hand("handPlayer", PlayerHand, BCR_NL_HandBase.POS_DRAW_PLAYER),
                Hand("handBanker", BankerHand, BCR_NL_HandBase.POS_DRAW_BANKER))
            .With<BCR_NL_CardGame>();

    /// <summary>A hand: three card slots in its group (slot 0 is the last child), the gold card, and the reveal cover.</summary>
    private static UiNode Hand(string name, Vector2 place, Vector3 draw) =>
        Ui.Node(name).Pos(place.X, place.Y).Size(1f, 1f).Children(
                Ui.Node("go").Size(1f, 1f).Children(
                    CardTemplates.Card("card3").Pos(draw.X, draw.Y),
                    CardTemplates.Card("card2").Pos(CardWidth / 2f + 2f, 0f),
                    CardTemplates.Card("card1").Pos(-CardWidth / 2f - 2f, 0f),
                    Ui.Image("goldcard", BaccaratArt.CutCard).Size(CardWidth, CardHeight).NoRaycast()
                        .Child(BaccaratUi.Label("tf", BaccaratUi.Say("baccarat_cut"), 26f, ArtColors.Hex(0xF2C12E), bold: true).Size(CardWidth - 36f, 40f))),
                CardTemplates.Cover("hidden"))
            .With<BCR_NL_HandBase>();

    /// <summary>The labels of both hands (name, total and its pop, natural) and the round's banners.</summary>
    private static UiNode CardGameUI() =>
        Ui.Node("CardGameUI").Size(1f, 1f).Children(
                HandLabels("go_player", PlayerHand, BaccaratUi.Say("profile_baccarat_row_pw"), BaccaratArt.PlayerColor, true),
                HandLabels("go_banker", BankerHand, BaccaratUi.Say("profile_baccarat_row_bw"), BaccaratArt.BankerColor, false),
                Ui.Node("fx").Size(1f, 1f).Children(
                    BaccaratUi.Banner("fx_pw", BaccaratUi.Say("baccarat_player_wins"), BaccaratArt.PlayerColor, 210f, 56f, 24f).Pos(0f, 176f).Active(false),
                    BaccaratUi.Banner("fx_bw", BaccaratUi.Say("baccarat_banker_wins"), BaccaratArt.BankerColor, 210f, 56f, 24f).Pos(0f, 176f).Active(false),
                    BaccaratUi.Banner("fx_tie", BaccaratUi.Say("profile_baccarat_row_tie"), BaccaratArt.TieColor, 150f, 56f, 24f).Pos(0f, 176f).Active(false),
                    BaccaratUi.Banner("fx_pp", BaccaratUi.Say("profile_baccarat_row_pp"), BaccaratArt.PlayerColor, 190f, 46f, 20f).Pos(-405f, 215f).Active(false),
                    BaccaratUi.Banner("fx_bp", BaccaratUi.Say("profile_baccarat_row_bp"), BaccaratArt.BankerColor, 190f, 46f, 20f).Pos(405f, 215f).Active(false),
                    BaccaratUi.Banner("fx_s6", BaccaratUi.Say("profile_baccarat_row_s6"), BaccaratArt.Super6Color, 180f, 44f, 22f).Pos(0f, 118f).Active(false),
                    MaxWin()))
            .With<BCR_NL_CardGameUI>();

    private static UiNode HandLabels(string name, Vector2 hand, string title, Color colour, bool isPlayer)
    {
        var children = new List<UiNode>
        {
            BaccaratUi.Label("title", title, 22f, colour, bold: true).Pos(-34f, 0f).Size(120f, 28f),
            Ui.Node("sum").Pos(48f, 0f).Size(40f, 40f).Children(
                    Ui.Node("go").Size(40f, 40f).Children(
                        Ui.Image("bg", BaccaratArt.Disc).Stretch().Color(colour).NoRaycast(),
                        BaccaratUi.Label("tf", "", 24f, Color.White, bold: true).Stretch()))
                .With<BCR_NL_ViewCardSum>(v => v.isPlayer = isPlayer),
            BaccaratUi.Banner("fx_natural", BaccaratUi.Say("baccarat_natural"), BaccaratUi.Gold, 130f, 36f, 18f).Pos(isPlayer ? -160f : 150f, 0f).Active(false),
        };
        for (int total = 0; total < 10; total++)
        {
            // The total's effect rings the total the hand shows.
            children.Add(BaccaratUi.Pop("fx_" + total, 60f, 60f,
                    Ui.Image("ring", BaccaratArt.SeatGlow).Stretch().Color(BaccaratUi.Gold).NoRaycast())
                .Pos(48f, 0f).Active(false));
        }
        return Ui.Node(name).Size(1f, 1f).Child(
            Ui.Node("ui").Pos(hand.X * CardScale, hand.Y * CardScale - 64f).Size(1f, 1f).Children([.. children]));
    }

    /// <summary>My maximum win: a banner over a figure that drops in and rises.</summary>
    private static UiNode MaxWin() =>
        Ui.Node("fx_max").Pos(0f, 30f).Size(340f, 90f).Children(
                Ui.Node("skeleton").Size(1f, 1f).With<SkeletonGraphic>(g => g.SkeletonData = BaccaratSkeletons.MaxWin()),
                BaccaratUi.Banner("banner", BaccaratUi.Say("baccarat_max_win_fx"), BaccaratUi.Gold, 320f, 76f, 38f))
            .With<BCR_NL_FxMaxwin>()
            .Active(false);
}
