/*
 * Assembles node trees only: it sets art, text, looping tweens and particles, and leaves the
 * amounts at "0" and the notice's description empty for the popup components to fill. Each public
 * builder makes a full-screen root named by the base popup type's PopupName, attaches the caller's
 * TPopup, adds the children and finally deactivates the root. The two win popups go through the
 * tiers in a loop that casts its index to WinState, and both take their banner lettering from
 * BannerWords and their amount gradient from the two shared colours. No state is kept between
 * calls, so each call yields a new tree.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds the engine's celebration and notice popups as children of the slot popup layer, each hidden, with the
/// child names their components look for: the big-win popup (turning rays, a banner per tier, the amount and
/// its shadow, a full-screen close button), the free-spin big-win popup (an effect per tier from massive up,
/// the rising amount, a skip button) and the limit-reached notice (three colour variants).
/// </summary>
public static class SlotWinPopupLayout
{
    /// <summary>
    /// Upper end of the vertical gradient on the amount in both win popups; being static, it can be
    /// read from their static lambdas, which cannot capture locals.
    /// </summary>
    private static readonly Color AmountTop = new(1f, 0.97f, 0.6f, 1f);
    private static readonly Color AmountBottom = new(1f, 0.62f, 0.1f, 1f);

    /// <summary>
    /// The tier's words over its banner, in the client's language: cream on the banner's face with a dark drop
    /// shadow and a brown outline, so they read on the gold as the painted words did. <paramref name="scale"/> is
    /// the banner's size over its picture's (640 wide); the words fill the face above its middle.
    /// </summary>
    private static UiNode BannerWords(WinState tier, float scale)
    {
        string words = SlotHudArt.BannerText(tier);
        // Words of more than 10 characters, spaces included, get the smaller size so they fit the
        // same face. At the big-win scale of 760/640 = 1.1875 that is 61.75 points against 76; at
        // the free-spin scale of 0.9375 it is 48.75 against 60.
        float size = (words.Length > 10 ? 52f : 64f) * scale;
        return Ui.Text("txtBanner", words, size).Size(500f * scale, 90f * scale).Pos(0f, 9f * scale).NoRaycast().Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = new Color(1f, 0.965f, 0.75f, 1f);
                // Words still too wide for the box run past its edges on one line instead of
                // wrapping to a second line off the banner's face.
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            })
            .With<Outline>(static o => o.EffectColor = new Color(0.35f, 0.12f, 0f, 1f))
            .With<Shadow>(static s =>
            {
                s.EffectColor = new Color(0f, 0f, 0f, 0.45f);
                // The drop is a fixed 6 units and does not follow the scale, unlike the font size,
                // box and position.
                s.EffectDistance = new Vector2(0f, -6f);
            });
    }

    /// <summary>"pop_bigWin" with component <typeparamref name="TPopup"/>.</summary>
    public static UiNode BigWin<TPopup>()
        where TPopup : PopBigWin, new()
    {
        var tiers = new UiNode[5];
        // The order must match WinState's values from 1 up, because the index picks both the node
        // name and the tier's banner; reordering one alone would show the wrong words under a
        // name.
        string[] names = { "BigWin", "MassiveWin", "HugeWin", "MegaWin", "SMWin" };
        for (int i = 0; i < tiers.Length; i++)
        {
            var tier = (WinState)(i + 1);
            // The rays grow by 60 with each tier, from 900 at the first to 1140 at the fifth. Only
            // the popup's root is deactivated below, not the single tiers.
            tiers[i] = Ui.Node(names[i]).Stretch().Children(
                Ui.Image("rays", SlotHudArt.Rays).Size(900f + i * 60f, 900f + i * 60f).Pos(0f, 40f).Color(1f, 1f, 1f, 0.5f).NoRaycast()
                    .With<TweenAnimation>(static a =>
                    {
                        // A relative full turn ends in the pose it began in, so with linear easing
                        // the endless loop shows no jump or pause; 360 degrees in 8 seconds is 45
                        // a second.
                        a.Kind = TweenAnimationKind.LocalRotate;
                        a.EndValue = new Vector3(0f, 0f, -360f);
                        a.Relative = true;
                        a.Duration = 8f;
                        a.Ease = Ease.Linear;
                        a.Loops = -1;
                        a.AutoPlay = true;
                    }),
                Ui.Image("coins", SlotHudArt.CoinBurst).Size(520f, 520f).Pos(0f, 60f).Color(1f, 1f, 1f, 0.85f).NoRaycast(),
                Ui.Image("banner", SlotHudArt.Banner(tier)).Size(760f, 238f).Pos(0f, 110f).NoRaycast()
                    .Child(BannerWords(tier, 760f / 640f))
                    .With<TweenAnimation>(static a =>
                    {
                        // Yoyo plays the half-second swell backwards on every second loop, giving
                        // a one-second beat without a snap back. The words are the banner's child
                        // and swell with it.
                        a.Kind = TweenAnimationKind.Scale;
                        a.EndValue = new Vector3(1.06f, 1.06f, 1f);
                        a.Duration = 0.5f;
                        a.Loops = -1;
                        a.LoopType = LoopType.Yoyo;
                        a.AutoPlay = true;
                    }));
        }
        // The name comes from PopBigWin, not TPopup, so a derived popup is found under the same
        // name. The close button comes last, stretched over everything and fully transparent, so
        // that a click anywhere can close the popup.
        return Ui.Node(PopBigWin.PopupName).Stretch().With<TPopup>().Children(
            Ui.Image("dim").Stretch().Color(0.02f, 0f, 0.05f, 0.8f),
            Ui.Node("Win_Canvas").Stretch().Children(tiers),
            Ui.Node("WinMoneyInfo").Pos(0f, -90f).Size(900f, 130f).Child(
                Ui.Node("WinMoney").Stretch().Children(
                    Ui.Image("plate", SlotHudArt.Plate, ImageType.Sliced).Stretch(60f, 0f, 60f, 0f).NoRaycast(),
                    Ui.Text("textTotalWinMoney_back", "0", 96f).Stretch().Pos(4f, -6f).Configure<Text>(static t =>
                    {
                        // This darker copy is listed before the amount and offset by 4 and -6 so
                        // that it lies behind it as a shadow; both texts must be given the same
                        // number.
                        t.FontStyle = FontStyle.Bold;
                        t.Color = new Color(0.25f, 0.08f, 0f, 0.85f);
                    }),
                    Ui.Text("textTotalWinMoney", "0", 96f).Stretch().Configure<Text>(static t =>
                    {
                        t.FontStyle = FontStyle.Bold;
                        t.Gradient = VertexGradient.Vertical(AmountTop, AmountBottom);
                    }).With<Outline>(static o => o.EffectColor = new Color(0.4f, 0.15f, 0f, 1f)))),
            Ui.Button("CloseBtn").Stretch().Color(0f, 0f, 0f, 0f))
        .Active(false);
    }

    /// <summary>"pop_freeSpinBigWin" with component <typeparamref name="TPopup"/>.</summary>
    public static UiNode FreeSpinBigWin<TPopup>()
        where TPopup : PopFreeSpinWin, new()
    {
        var effects = new UiNode[4];
        for (int i = 0; i < effects.Length; i++)
        {
            // Starts at value 2, leaving out the lowest tier: index 0 gives tier 2 in the node
            // ending "01", and index 3 gives tier 5 in "04". The fixed "0" in the name suits
            // single digits only.
            var tier = (WinState)(i + 2);
            effects[i] = Ui.Node("Fx_FreeSpin_CoinGet_0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch().Children(
                Ui.Image("rays", SlotHudArt.Rays).Size(760f, 760f).Pos(0f, 60f).NoRaycast()
                    .With<TweenAnimation>(static a =>
                    {
                        // Turns the opposite way to the big-win rays and more slowly, at 36
                        // degrees a second.
                        a.Kind = TweenAnimationKind.LocalRotate;
                        a.EndValue = new Vector3(0f, 0f, 360f);
                        a.Relative = true;
                        a.Duration = 10f;
                        a.Ease = Ease.Linear;
                        a.Loops = -1;
                        a.AutoPlay = true;
                    }),
                Ui.Image("banner", SlotHudArt.Banner(tier)).Size(600f, 188f).Pos(0f, 210f).NoRaycast()
                    .Child(BannerWords(tier, 600f / 640f)),
                Ui.Node("particles").Pos(0f, 40f).Size(10f, 10f).With<ParticleSystem>(static p =>
                {
                    p.Looping = true;
                    p.PlayOnAwake = true;
                    // At 30 a second and a mean life of 1.5 seconds, about 45 particles are alive
                    // once the flow is steady.
                    p.RateOverTime = 30f;
                    p.StartLifetime = new ParticleRange(1.2f, 1.8f);
                    p.StartSpeed = new ParticleRange(220f, 420f);
                    p.StartSize = new ParticleRange(18f, 30f);
                    // Strong enough that even the fastest particle is falling before it vanishes:
                    // 420 - 380 × 1.2 = -36 at the shortest lifetime.
                    p.Gravity = new Vector2(0f, -380f);
                    p.Spread = 70f;
                    p.StartColor = new Color(1f, 0.82f, 0.25f, 1f);
                }));
        }
        return Ui.Node(PopFreeSpinWin.PopupName).Stretch().With<TPopup>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.55f),
            Ui.Node("fx").Stretch().Children(effects),
            Ui.Text("text_info", "0", 64f).Size(900f, 140f).Pos(0f, 0f).Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Gradient = VertexGradient.Vertical(AmountTop, AmountBottom);
                // Keeps a long amount on one line, spilling past the 900-wide box if need be.
                t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            }).With<Outline>(static o => o.EffectColor = new Color(0.4f, 0.15f, 0f, 1f)),
            Ui.Node("btn").Stretch().Child(
                Ui.Button("btnSkip", ArtNames.Button("dark"), SlotTextData.skip, 26f).Anchor(0.5f, 0f).Pos(0f, 190f).Size(200f, 64f)))
        .Active(false);
    }

    /// <summary>"pop_limitReached" with component <typeparamref name="TPopup"/>: the brown, green and blue variants.</summary>
    public static UiNode LimitReached<TPopup>()
        where TPopup : PopLimitReached, new()
    {
        // The variants share the same child names, so a component can fill any of them with the
        // same lookups. Labels are the strings SlotTextData holds at build time; changing its
        // fields later does not by itself alter these nodes.
        static UiNode Variant(string name, string family) =>
            Ui.Node(name).Stretch().Children(
                Ui.Image("bg", ArtNames.Panel(family), ImageType.Sliced).Size(700f, 380f),
                Ui.Text("textTitle", SlotTextData.limit_reached, 40f).Pos(0f, 120f).Size(640f, 60f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Text("textDesc", "", 26f).Pos(0f, 20f).Size(620f, 140f),
                Ui.Button("BtnOK", ArtNames.Button("gold"), SlotTextData.confirm, 28f).Pos(0f, -120f).Size(240f, 76f));
        // The first argument is the node name and the second the panel art's family; they need not
        // agree, as "Brown" uses the "dark" panel.
        return Ui.Node(PopLimitReached.PopupName).Stretch().With<TPopup>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f),
            Variant("Brown", "dark"),
            Variant("Green", "green"),
            Variant("Blue", "blue"))
        .Active(false);
    }
}
