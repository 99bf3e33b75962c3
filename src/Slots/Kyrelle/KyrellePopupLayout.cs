/*
 * Describes Kyrelle's popups and overlays as node trees, mostly returned as unbuilt UiNode values
 * that the theme class or the engine builds under a parent later. The exception is the pair of
 * effect templates, which are built straight away under a given holder so that their nodes can be
 * stored in the theme's settings. Two parts are animated by code here: the jackpot content by an
 * animator driven by a tier number, the transition by a timeline of one clip. Their curves find
 * targets by node name, so "Title", "aurora", "crest" and "text" must match the names given in the
 * trees. Tier order comes from KyrelleArt.Tiers, whose index links title, colour, plaque and
 * animator value.
 */
using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's popup of four contents ("PopFreeSpin_Kyrelle"), its free-spin transition, the blocking layer of the
/// machine's start-up, the templates of its two pooled effects, and the pages of its pay table.
/// </summary>
public static class KyrellePopupLayout
{
    /// <summary>
    /// Taken from the class name, so renaming the popup class also renames its root node and
    /// affects lookups by the old text.
    /// </summary>
    public const string PopupName = nameof(PopFreeSpin_Kyrelle);
    /// <summary>
    /// Length in seconds of the transition's fade clip, whose closing keys are counted back from
    /// it. It has to stay above 1, because the crest's scale has a fixed key at 1 s that must come
    /// before the final one.
    /// </summary>
    public const float TransitionSeconds = 1.8f;

    /// <summary>
    /// Shared by the popup's titles and the transition's text, so both change together.
    /// </summary>
    private static readonly Color TitleColor = new(0.85f, 0.97f, 1f, 1f);
    private static readonly Color TitleOutline = new(0.1f, 0.05f, 0.35f, 1f);

    /// <summary>
    /// The popup, hidden: "contents" with the start ("startMode") and end ("endMode") screens, "contents2" with the
    /// jackpot titles and amount (and its animator), and "extra".
    /// </summary>
    public static UiNode FreeSpinPopup() =>
        Ui.Node(PopupName).Stretch().With<PopFreeSpin_Kyrelle>().Children(
            Ui.Image("dim").Stretch().Color(0.01f, 0.02f, 0.08f, 0.72f),
            Ui.Node("contents").Stretch().Children(
                Ui.Node("startMode").Stretch().Children(
                    Ui.Image("bg", KyrelleArt.Panel, ImageType.Sliced).Size(660f, 420f),
                    Title(SlotTextData.free_spins_won, 140f),
                    Ui.Node("count").Pos(0f, 30f).Size(560f, 130f).Children(
                        Ui.Image("star", ArtNames.Slot(Consts_Kyrelle.MachineId, 13)).Pos(-200f, 0f).Size(110f, 110f).NoRaycast(),
                        KyrelleSymbolLayout.Coin("coin", 200f, 0f, 110f),
                        Gold(Ui.Text("textCount", "", 110f)).Stretch()),
                    Ui.Text("hint", LocalizingManagerSlot.Get("slotmachine_kyrelle_free_spins_hint"), 26f).Pos(0f, -60f).Size(600f, 40f),
                    Button("btnStart", SlotTextData.start, -145f)),
                Ui.Node("endMode").Stretch().Children(
                    Ui.Image("bg", KyrelleArt.Panel, ImageType.Sliced).Size(700f, 440f),
                    Ui.Node("info").Stretch().Children(
                        Title(SlotTextData.total_win, 150f),
                        Amount(50f, 84f),
                        Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(640f, 80f)),
                    Button("btnConfim", SlotTextData.confirm, -155f))),
            Ui.Node("contents2").Stretch().With<Animator>(static a => a.Controller = JackpotController()).Children(
                Ui.Image("bg", KyrelleArt.Panel, ImageType.Sliced).Size(720f, 400f),
                KyrelleSymbolLayout.Coin("coin", 0f, 175f, 150f),
                Ui.Node("Title").Pos(0f, 60f).Size(660f, 110f).Children(TierTitles()),
                Amount(-60f, 96f)),
            Ui.Node("extra").Pos(0f, 60f).Size(520f, 220f).Children(
                Ui.Image("bg", KyrelleArt.Panel, ImageType.Sliced).Stretch(),
                Ui.Text("title", SlotTextData.extra_free_spins, 38f).Pos(0f, 60f).Size(480f, 60f),
                Gold(Ui.Text("count", "", 90f)).Pos(0f, -30f).Size(480f, 110f)))
        .Active(false);

    /// <summary>The animator of the jackpot content: at rest, then each tier's title pulsing by the "JackpotType" number (0 grand to 3 mini).</summary>
    public static AnimatorController JackpotController()
    {
        var controller = new AnimatorController("jackpot_title");
        // Starts at -1, which equals no tier index, so no transition fires and the content rests
        // until a tier from 0 up is set.
        controller.AddParameter(PopFreeSpin_Kyrelle.ANIMATOR_JACKPOT, AnimatorParameterType.Int, -1f);
        controller.AddState("idle", new AnimationClip("idle", 0.1f));
        for (int tier = 0; tier < KyrelleArt.Tiers.Length; tier++)
        {
            string name = "title_" + KyrelleArt.Tiers[tier].ToLowerInvariant();
            // Lower prizes pulse more slowly: the beat is 0.5 s for tier 0 and 0.8 s for tier 3,
            // giving loops of 1 s and 1.6 s.
            float beat = 0.5f + tier * 0.1f;
            // The curves scale the "Title" parent equally on both axes, so whichever plaque is
            // active under it pulses; the clip itself does not choose the plaque. The peak shrinks
            // with the tier: 1.16 for 0, 1.08 for 1, 1.04 for 3.
            controller.AddState(name, new AnimationClip(name, 2f * beat, loop: true)
                .Curve("Title", ClipProperty.ScaleX, Pulse(beat, 1f + 0.16f / (tier + 1)))
                .Curve("Title", ClipProperty.ScaleY, Pulse(beat, 1f + 0.16f / (tier + 1))));
            // Leaving from any state lets the number switch straight from one tier's pulse to
            // another's without passing through idle.
            controller.AddAnyStateTransition(name).When(PopFreeSpin_Kyrelle.ANIMATOR_JACKPOT, AnimatorConditionMode.Equals, tier);
        }
        return controller;
    }

    /// <summary>The free-spin transition (under "Slot_UI/SlotTransFX"), hidden: the aurora sweeping over the screen.</summary>
    public static UiNode TransitionLayer() =>
        Ui.SubCanvas("SlotTransFX", SlotHudLayout.SortingOrder + 50).Stretch().NoRaycast().Child(
            Ui.Node("fx_Kyrelle_FreeSpin_Transition").Stretch().NoRaycast().Children(
                Ui.Image("aurora", KyrelleArt.Aurora).Stretch().NoRaycast(),
                Ui.Image("crest", ArtNames.Slot(Consts_Kyrelle.MachineId, 11)).Size(320f, 320f).NoRaycast(),
                Tinted(Ui.Text("text", SlotTextData.free_spins_title, 80f), TitleColor, TitleOutline).Pos(0f, -210f).Size(900f, 100f).NoRaycast())
            .With<SequencePlayer>(static player => player.Timeline = TransitionTimeline())
            .Active(false));

    /// <summary>The full-screen layer that takes every touch while the machine starts ("Slot_UI/BlockingBG").</summary>
    public static UiNode BlockingLayer() =>
        Ui.SubCanvas("BlockingBG", SlotPopupLayout.SortingOrder + 400).Stretch().Child(
            Ui.Image("block").Stretch().Color(0f, 0f, 0f, 0.01f));

    /// <summary>The anticipation square and the travelling comet, hidden under <paramref name="holder"/>; the settings holder copies them.</summary>
    public static (Node Square, Node Comet) EffectTemplates(Node holder, SlotClientData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Sized to exactly one reel cell from the client data, so it follows a change of cell
        // size, unlike the comet's fixed 56.
        var square = Ui.Image("Fx_S11_Square_Antcipation", KyrelleArt.Square, ImageType.Sliced)
            .Size(data.symbolWidth, data.itemHeight).NoRaycast().Active(false).Build(holder);
        var comet = Ui.Image("Fx_S11_Payline", KyrelleArt.Comet).Size(56f, 56f).NoRaycast()
            .With<TweenAnimation>(static a =>
            {
                // Only the scale is animated here, growing to 1.3 and back in 0.5 s without end,
                // which leaves the position free for the path tween that carries the comet along a
                // pay line.
                a.Kind = TweenAnimationKind.Scale;
                a.EndValue = new Vector3(1.3f, 1.3f, 1f);
                a.Duration = 0.25f;
                a.Ease = Ease.InOutSine;
                a.Loops = -1;
                a.LoopType = LoopType.Yoyo;
            })
            .Active(false).Build(holder);
        return (square, comet);
    }

    /// <summary>
    /// Two pages, in display order: the symbol pays, then the coin, tiers, wild and scatter
    /// explanations.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages()
    {
        (int Id, string Pay)[] high = { (10, "6x 1500  5x 500  4x 200  3x 60"), (9, "6x 1000  5x 400  4x 150  3x 50"), (8, "6x 800  5x 300  4x 125  3x 40"),
            (7, "6x 600  5x 250  4x 100  3x 30"), (6, "6x 500  5x 200  4x 80  3x 25"), (5, "6x 400  5x 150  4x 60  3x 20") };
        // The ids run from 10 down to 5, best payer first. The amounts are literal text, not read
        // from the rules, so a change to the pays must be repeated here.
        var paysPage = PaysPage(Consts_Kyrelle.MachineId, high, LocalizingManagerSlot.Get("slotmachine_kyrelle_pays_note"), 960f, 22f);
        // Each picture is centred at x -330 and its text at 120 with width 760, so the text begins
        // at -260, just right of a picture that ends at -280 or -285.
        var jackpots = new List<UiNode>
        {
            KyrelleSymbolLayout.Coin("coin", -330f, 150f, 100f),
            Ui.Text("coinText", LocalizingManagerSlot.Get("slotmachine_kyrelle_feature_jackpot_coin"), 22f, TextAnchor.MiddleLeft).Pos(120f, 150f).Size(760f, 100f),
            Ui.Text("tiers", LocalizingManagerSlot.Get("slotmachine_kyrelle_feature_jackpot_tiers"), 24f).Pos(0f, 40f).Size(960f, 90f),
            Ui.Image("wild", ArtNames.Slot(Consts_Kyrelle.MachineId, 11)).Pos(-330f, -80f).Size(90f, 90f).NoRaycast(),
            Ui.Text("wildText", LocalizingManagerSlot.Get("slotmachine_kyrelle_feature_wild"), 22f, TextAnchor.MiddleLeft).Pos(120f, -80f).Size(760f, 60f),
            Ui.Image("scatter", ArtNames.Slot(Consts_Kyrelle.MachineId, 13)).Pos(-330f, -180f).Size(90f, 90f).NoRaycast(),
            Ui.Text("scatterText", LocalizingManagerSlot.Get("slotmachine_kyrelle_feature_scatter"), 22f, TextAnchor.MiddleLeft).Pos(120f, -180f).Size(760f, 60f),
        };
        return new[] { paysPage, Ui.Node("page_jackpots").Stretch().Children([.. jackpots]) };
    }

    private static Timeline TransitionTimeline()
    {
        // The numbers are time and value pairs. The aurora's alpha rises to 1 by 0.4 s, holds
        // until 1.4 s and is gone at 1.8 s; the crest overshoots to 1.15 at 0.6 s, settles at 1,
        // then grows to 1.4 as it fades.
        var fade = new AnimationClip("fade", TransitionSeconds)
            .Curve("aurora", ClipProperty.Alpha, Curve(0f, 0f, 0.4f, 1f, TransitionSeconds - 0.4f, 1f, TransitionSeconds, 0f))
            .Curve("crest", ClipProperty.ScaleX, Curve(0f, 0.2f, 0.6f, 1.15f, 1f, 1f, TransitionSeconds, 1.4f))
            .Curve("crest", ClipProperty.ScaleY, Curve(0f, 0.2f, 0.6f, 1.15f, 1f, 1f, TransitionSeconds, 1.4f))
            .Curve("crest", ClipProperty.Alpha, Curve(0f, 0f, 0.3f, 1f, TransitionSeconds - 0.3f, 1f, TransitionSeconds, 0f))
            .Curve("text", ClipProperty.Alpha, Curve(0f, 0f, 0.5f, 1f, TransitionSeconds - 0.3f, 1f, TransitionSeconds, 0f));
        return new Timeline().Animation("", fade, 0f);
    }

    /// <summary>
    /// One beat up and one down, starting and ending at 1 so the loop has no jump. The last key at
    /// twice the beat must equal the clip length set in JackpotController.
    /// </summary>
    private static AnimationCurve Pulse(float beat, float peak) => Curve(0f, 1f, beat, peak, 2f * beat, 1f);

    /// <summary>
    /// Takes a flat list of time, value, time, value; times must be given in ascending order, as
    /// nothing here sorts them.
    /// </summary>
    private static AnimationCurve Curve(params float[] pairs)
    {
        // Integer division: eight numbers make four keys, and an unpaired last number would be
        // dropped.
        var keys = new Keyframe[pairs.Length / 2];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new Keyframe(pairs[2 * i], pairs[2 * i + 1]);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>
    /// The plaques get no position, so they lie on top of each other, all hidden; showing a tier
    /// means activating its node and leaving the others inactive.
    /// </summary>
    private static UiNode[] TierTitles()
    {
        var titles = new UiNode[KyrelleArt.Tiers.Length];
        for (int tier = 0; tier < titles.Length; tier++)
        {
            var color = KyrelleArt.TierColor(tier);
            // The node keeps the tier's name as written, while the language key uses its
            // lower-case form, made culture-independent so the lookup works under every system
            // language.
            titles[tier] = Ui.Image(KyrelleArt.Tiers[tier], KyrelleArt.Plaque(tier), ImageType.Sliced).Size(560f, 104f).NoRaycast().Child(
                Tinted(Ui.Text("text", LocalizingManagerSlot.Get("slotmachine_jackpot_" + KyrelleArt.Tiers[tier].ToLowerInvariant()), 56f), color, SlotThemeArt.Darker(color, 0.75f)).Stretch())
                .Active(false);
        }
        return titles;
    }

    // The amount in two layers: a dark shadow ("tf1") under the gold figure ("tf2").
    private static UiNode Amount(float y, float size) =>
        Ui.Node("textTotalMoney").Pos(0f, y).Size(640f, 110f).Children(
            Ui.Text("tf1", "0", size).Pos(4f, -4f).Size(640f, 110f).Configure<Text>(static t =>
            {
                // The shadow is a text of its own, so a new amount has to be written to both "tf1"
                // and "tf2", or the old figure shows behind the gold one.
                t.FontStyle = FontStyle.Bold;
                t.Color = new Color(0.05f, 0.02f, 0.2f, 0.9f);
            }),
            Gold(Ui.Text("tf2", "0", size)).Size(640f, 110f));

    /// <summary>
    /// The class name is needed in the call: this method hides the statically imported one of the
    /// same name.
    /// </summary>
    private static UiNode Title(string text, float y) => SlotThemePopupLayout.Title(text, y, TitleColor, TitleOutline);
}
