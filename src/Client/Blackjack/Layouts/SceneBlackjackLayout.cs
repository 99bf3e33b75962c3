using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>
/// The Blackjack table scene: the felt, the dealer's hand, four seats (hands, spots, chips, profiles, prompts and
/// shortcuts), the shoe, the discard pile and the cut card, the round banners, the bottom bar, the small controls
/// and the table's own popup layer. Positions are in the table's space, origin at the centre of the frame.
/// </summary>
public static partial class SceneBlackjackLayout
{
    public const string SceneName = BJ_GameManager.SceneName;

    /// <summary>Where each seat's profile stands (seat 0 on the right, as the dealer's first base).</summary>
    public static readonly Vector2[] SeatPositions =
    [
        new(385f, -144f),
        new(130f, -184f),
        new(-130f, -184f),
        new(-385f, -144f),
    ];

    public static readonly Vector2 DealerHand = new(0f, 205f);
    public static readonly Vector2 ShoePosition = new(318f, 296f);

    public static Node Build()
    {
        var table = Ui.Node("Table").Stretch().Children(Felt());
        table.Child(BJ_Ui.Picture("dealer_place", null, DealerHand.X, DealerHand.Y, 1, 1));
        for (int seat = 0; seat < 4; seat++)
        {
            table.Children(SeatBack(seat));
        }
        table.Child(DealerGroup());
        for (int seat = 0; seat < 4; seat++)
        {
            table.Children(SeatFront(seat));
        }
        table.Children(ShoeViews());
        table.Children(TableViews());
        for (int seat = 0; seat < 4; seat++)
        {
            table.Children(SeatPrompts(seat));
        }
        var root = Ui.Canvas(SceneName).Children(
                Ui.Node("BJ_GameUI").Stretch().Children(table, TopControls(), Bottom()),
                PopupLayer())
            .With<PopupManager>()
            .With<BJ_AtlasManager>()
            .With<BJ_GameManager>();
        return root.Build();
    }

    private static UiNode Felt() =>
        Ui.Node("bg").Stretch().With<BJ_ViewBackground>().Children(
            Ui.Image("pink", BlackjackArt.FeltPink).Stretch().NoRaycast(),
            Ui.Image("blue", BlackjackArt.FeltBlue).Stretch().NoRaycast().Active(false),
            FeltRules());

    // The felt's printed rules in the client's language, each line where the felt picture leaves room for it (its
    // box in the picture's units, anchored to the felt so that it stretches with it); the frame is twice the picture.
    private static UiNode FeltRules()
    {
        var rules = Ui.Node("rules").Stretch();
        Color[] colours = [BJ_Ui.Gold, new(1f, 1f, 1f, 0.6f), new(0.98f, 0.86f, 0.5f)];
        var size = BlackjackArt.FeltSize;
        for (int i = 0; i < BlackjackArt.FeltRuleLines.Length; i++)
        {
            var (key, box, points, bold) = BlackjackArt.FeltRuleLines[i];
            var colour = colours[i];
            rules.Child(Ui.Text("tf_rule_" + i, BJ_Ui.Say(key), points * 2f)
                .Anchors(box.X / size.X, 1f - (box.Y + box.Height) / size.Y, (box.X + box.Width) / size.X, 1f - box.Y / size.Y).Size(0f, 0f)
                .Configure<Text>(t =>
                {
                    t.Color = colour;
                    t.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
                    t.HorizontalOverflow = HorizontalWrapMode.Overflow;
                    t.RaycastTarget = false;
                }));
        }
        return rules;
    }

    private static UiNode DealerGroup() =>
        Ui.Node("BJ_HandGroup_dealer").Pos(DealerHand.X, DealerHand.Y).Size(300, 140)
            .With<BJ_HandGroup>(static g => g.index_seat = BJ_HandGroupManager.DealerSeat)
            .Child(Hand("hand_dealer", 0, BJ_Hand.HandType.DEALER, BJ_Hand.HandAlign.CENTER, 0f, dealer: true));

    /// <summary>One hand: its cards and the views that follow it (total, effects, glow, arrow).</summary>
    private static UiNode Hand(string name, int index, BJ_Hand.HandType type, BJ_Hand.HandAlign align, float x, bool dealer = false)
    {
        var hand = Ui.Node(name).Pos(x, 0).Size(10, 10).Children(
            Ui.Node("CardParent").Size(10, 10),
            HandTotal(),
            HandFx(),
            Ui.Node("viewHandFxBg").Size(10, 10).With<BJ_ViewHandFxBg>(g => g.isSplit = index > 0)
                .Child(Ui.Node("go").Size(10, 10).Child(BJ_Ui.Picture("fx_win", BlackjackArt.Glow, 0, 0, 190, 190))));
        if (!dealer)
        {
            hand.Child(Ui.Node("viewHandArrow").Size(10, 10).With<BJ_ViewHandArrow>()
                .Child(BJ_Ui.Picture("go", BlackjackArt.Arrow, 0, 0, 30, 26)));
        }
        return hand.With<BJ_Hand>(h =>
        {
            h.index_hand = index;
            h.handType = type;
            h.handAlign = align;
        });
    }

    private static UiNode HandTotal() =>
        Ui.Node("viewHandNum").Size(10, 10).With<BJ_ViewHandNum>().Child(
            Ui.Node("go").Pos(30, 58).Size(64, 36).Active(false).Children(
                Ui.Image("img_none", BlackjackArt.Plate, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Image("img_softhand", BlackjackArt.PlateSoft, ImageType.Sliced).Stretch().NoRaycast().Active(false),
                Ui.Node("fx_perfect").Stretch(-10, -10, -10, -10).Child(Ui.Image("glow", BlackjackArt.Glow).Stretch().NoRaycast()).Active(false),
                BJ_Ui.Figure("skeleton_blackjack", new Color(0.95f, 0.75f, 0.2f), 20f, "start", BJ_ViewHandNum.BadgeStop)
                    .Child(BJ_Ui.Banner("label", "gold", BJ_Ui.Say("blackjack_fx_blackjack"), 0, 0, 30)).Active(false),
                Ui.Text("tf_value", "", 22f).Stretch().Configure<Text>(static t =>
                {
                    t.FontStyle = FontStyle.Bold;
                    t.SupportRichText = true;
                })));

    private static UiNode HandFx()
    {
        var go = Ui.Node("go").Size(10, 10);
        foreach (var (name, family, word) in (ReadOnlySpan<(string, string, string)>)
            [("fx_blackjack", "gold", BJ_Ui.Say("blackjack_fx_blackjack")), ("fx_win", "green", BJ_Ui.Say("blackjack_fx_win")),
             ("fx_lose", "grey", BJ_Ui.Say("blackjack_fx_lose")), ("fx_bust", "red", BJ_Ui.Say("blackjack_fx_bust")),
             ("fx_push", "blue", BJ_Ui.Say("blackjack_fx_push")), ("fx_goodluck", "purple", BJ_Ui.Say("blackjack_fx_goodluck")),
             ("fx_perfect", "gold", "21"), ("fx_doublewin", "gold", BJ_Ui.Say("blackjack_fx_doublewin"))])
        {
            go.Child(BJ_Ui.Banner(name, family, word, 0, 10, 40));
        }
        return Ui.Node("viewHandFx").Size(10, 10).With<BJ_ViewHandFx>().Child(go);
    }
}
