/*
 * Builds the free-spin and bonus wheels as node trees and records each segment's node, rest angle,
 * picture and labels in the number lists that the turning code reads. Init runs the steps in a
 * fixed order: picture names, node trees, binding by path, held values, then callbacks and
 * animators. The names that BuildWheel and Ring give to nodes form the paths that Init and Bind
 * look up, so both sides must change together. StartWheel calls Init before every spin and then
 * refills the rings, except the free-spin inner ring.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The wheel's set-up: the two wheels' objects at their paths, their segments and the values held with the scene.</summary>
public sealed partial class Wheel
{
    public const float InnerRadius = 96f;
    public const float OuterRadius = 182f;

    /// <summary>
    /// StartWheel does not refill this ring, so these stay the multipliers a free spin can stop on,
    /// each on two of the eight segments.
    /// </summary>
    private static readonly long[] HeldFreeIn = [1, 2, 3, 4];
    private static readonly long[] HeldFreeOut = [8, 10, 12, 15];
    /// <summary>
    /// Each value less one indexes bonusSpinInSprites in Init, so none may be below 1.
    /// </summary>
    private static readonly long[] HeldBonusIn = [1, 2, 3];
    /// <summary>
    /// These amounts stay on the ring until SetBonusWheelListOutNumber gets a prize that matches
    /// the bet; with any other prize it leaves them in place.
    /// </summary>
    private static readonly long[] HeldBonusOut = [100000, 200000, 300000, 500000];

    private Text? _freeTitle;
    private Text? _bonusTitle;

    /// <summary>Builds both wheels under the wheel's node and binds them (once); the roots start hidden.</summary>
    public void Init()
    {
        // StartWheel comes here on every spin; without this guard a second set of wheels and
        // animators would be added under the node.
        if (freeSpinGO is not null)
        {
            return;
        }
        // The turn picks these by index 0 to 5 and FreeCounts has six entries, so the array must
        // hold exactly six; four scatters use indexes 1 to 4, which are "10", "12", "15" and "20".
        for (int i = 0; i < freeSpinOutSprites.Length; i++)
        {
            freeSpinOutSprites[i] = FreeCounts[i].ToString(CultureInfo.InvariantCulture);
        }
        // The picture for multiplier m sits at index m - 1, so "x3" is at index 2.
        for (int i = 0; i < bonusSpinInSprites.Length; i++)
        {
            bonusSpinInSprites[i] = "x" + (i + 1).ToString(CultureInfo.InvariantCulture);
        }
        var fx = new Node("fx_WinArea", Node);
        var win = new Node("Win", fx);
        win.Rect.SizeDelta = new Vector2(520f, 520f);
        var glow = win.AddComponent<Image>();
        glow.SpriteName = GlimmerdeepArt.SegmentLight;
        glow.RaycastTarget = false;
        // Stays hidden until RunWinEffect switches it off and on again to restart it on a win.
        win.SetActive(false);
        fx_WinAreaWin = win;

        // The segment counts here must agree with those passed to Bind below.
        freeSpinGO = BuildWheel("FreeSpin", 8, 8, LocalizingManagerSlot.Get("slotmachine_free_spins_title"), out freeSpinSkeletonGO, out freeSpinWheelGO, out freeSpinOutPieceGO, out freeSpinInPieceGO, out _freeTitle);
        // Six inner segments carry three multipliers twice; the outer ring needs eight, because
        // SetBonusWheelListOutNumber leaves a ring of any other size unfilled.
        bonusGO = BuildWheel("Bonus", 6, 8, LocalizingManagerSlot.Get("slotmachine_glimmerdeep_bonus_wheel"), out bonusSkeletonGO, out bonusWheelGO, out bonusOutPieceGO, out bonusInPieceGO, out _bonusTitle);
        freeSpinInDirGO = Node.Find("FreeSpin/Wheel/Prize/Prize_pin/Up");
        freeSpinOutDirGO = Node.Find("FreeSpin/Wheel/Prize/Prize_pin/Bottom");

        // The path ends in "0" because Bind appends the number, giving "01", "02" and so on, as
        // Ring names them.
        Bind(freeSpinWheelData.listInNumbers, "FreeSpin/Wheel/InPiece/0", 8, picture: "ImgMultiple", labels: false);
        Bind(freeSpinWheelData.listOutNumbers, "FreeSpin/Wheel/OutPiece/0", 8, picture: "ImgNum", labels: false);
        Bind(bonusWheelData.listInNumbers, "Bonus/Wheel/InPiece/0", 6, picture: "ImgMultiple", labels: false);
        Bind(bonusWheelData.listOutNumbers, "Bonus/Wheel/OutPiece/0", 8, picture: null, labels: true);

        for (int i = 0; i < freeSpinWheelData.listInNumbers.Count; i++)
        {
            var number = freeSpinWheelData.listInNumbers[i];
            number.price = HeldFreeIn[i % HeldFreeIn.Length];
            number.SetPicture("x" + number.price.ToString(CultureInfo.InvariantCulture));
        }
        for (int i = 0; i < freeSpinWheelData.listOutNumbers.Count; i++)
        {
            var number = freeSpinWheelData.listOutNumbers[i];
            number.price = HeldFreeOut[i % HeldFreeOut.Length];
            // Price and picture agree because the first four entries of FreeCounts equal
            // HeldFreeOut: segment index 6 gets price 12 and picture "12".
            number.SetPicture(freeSpinOutSprites[i % HeldFreeOut.Length]);
        }
        for (int i = 0; i < bonusWheelData.listInNumbers.Count; i++)
        {
            var number = bonusWheelData.listInNumbers[i];
            number.price = HeldBonusIn[i % HeldBonusIn.Length];
            number.SetPicture(bonusSpinInSprites[number.price - 1]);
        }
        for (int i = 0; i < bonusWheelData.listOutNumbers.Count; i++)
        {
            var number = bonusWheelData.listOutNumbers[i];
            number.price = HeldBonusOut[i % HeldBonusOut.Length];
            foreach (var label in number.listTexts)
            {
                label.Content = SlotStringUtil.GetComma(number.price);
            }
        }
        freeSpinGO.SetActive(false);
        bonusGO.SetActive(false);
        // Stored once so that every spin passes the same delegates; they must be set before
        // StartWheel hands them to the rings, or a landing would go unreported.
        _innerFirstPhase = OnInnerFirstPhase;
        _outerFirstPhase = OnOuterFirstPhase;
        _ringLanded = OnRingLanded;
        // Needs the roots and skeleton layers that BuildWheel returned, since it attaches the
        // controllers to them.
        BindAnimators();
    }

    /// <summary>
    /// FreePics3, FreePics4 and FreePics5 point into this order, so moving an entry would show a
    /// count that differs from the segment's price.
    /// </summary>
    private static readonly long[] FreeCounts = [8, 10, 12, 15, 20, 25];

    private const float BannerHeight = 40f;

    /// <summary>The banner's place in its layer (and its glow's): under the layer's place, below the reels' frame.</summary>
    private static readonly Vector3 BannerOffset = new(0f, -34f, 0f);

    private Node BuildWheel(string name, int inner, int outer, string banner, out Node? skeleton, out Node? body, out Node? outPiece, out Node? inPiece, out Text? title)
    {
        var root = new Node(name, Node);
        var layer = new Node("Skeleton", root);
        layer.LocalPosition = INIT_POS_SKELETON;
        layer.Rect.SizeDelta = new Vector2(420f, BannerHeight);
        // The banner hangs under the layer's place, below the reels' frame: clear of the wheel's rim and of the
        // frame's lights, on the cabinet's foot.
        var bannerText = Label(layer, banner, 30f, GlimmerdeepArt.Gold);
        bannerText.Node.Rect.SizeDelta = new Vector2(420f, BannerHeight);
        bannerText.Node.LocalPosition = BannerOffset;
        skeleton = layer;

        var wheel = new Node("Wheel", root);
        wheel.Rect.SizeDelta = new Vector2(440f, 440f);
        var face = wheel.AddComponent<Image>();
        face.SpriteName = GlimmerdeepArt.WheelFace;
        face.RaycastTarget = false;
        body = wheel;
        // Tiles of 84 at radius 182 reach in to 140, and inner tiles of 62 at radius 96 reach out
        // to 127, which leaves 13 between the rings along a tile's middle line.
        outPiece = Ring(wheel, "OutPiece", outer, OuterRadius, 84f, labels: name == "Bonus", picture: name == "Bonus" ? null : "ImgNum");
        inPiece = Ring(wheel, "InPiece", inner, InnerRadius, 62f, labels: false, picture: "ImgMultiple");

        // A sibling of the two rings, so the pin and its pointer stay still while the rings turn.
        var prize = new Node("Prize", wheel);
        var pin = new Node("Prize_pin", prize);
        var pointer = new Node("pointer", pin);
        pointer.Rect.SizeDelta = new Vector2(46f, 46f);
        pointer.LocalPosition = new Vector3(0f, OuterRadius + 44f, 0f);
        var pointerImage = pointer.AddComponent<Image>();
        pointerImage.SpriteName = GlimmerdeepArt.SegmentLight;
        pointerImage.RaycastTarget = false;
        // "Up" marks the inner ring's radius and "Bottom" the outer ring's, so "Up" is the one
        // nearer the centre.
        new Node("Up", pin).LocalPosition = new Vector3(0f, InnerRadius, 0f);
        new Node("Bottom", pin).LocalPosition = new Vector3(0f, OuterRadius, 0f);

        var hub = new Node("hub", wheel);
        hub.Rect.SizeDelta = new Vector2(110f, 110f);
        var hubImage = hub.AddComponent<Image>();
        hubImage.SpriteName = GlimmerdeepArt.WheelHub;
        hubImage.RaycastTarget = false;
        title = Label(hub, string.Empty, 18f, GlimmerdeepArt.Pearl);
        title.Node.Rect.SizeDelta = new Vector2(110f, 60f);
        return root;
    }

    /// <summary>A ring of <paramref name="count"/> segments "01", "02"…, each turned by its own angle, its tile on the radius.</summary>
    private static Node Ring(Node wheel, string name, int count, float radius, float size, bool labels, string? picture)
    {
        var ring = new Node(name, wheel);
        for (int i = 0; i < count; i++)
        {
            var segment = new Node("0" + (i + 1).ToString(CultureInfo.InvariantCulture), ring);
            // With eight segments the step is 45 degrees, so "03" rests at 90.
            segment.LocalRotation = Engine.Rotation.AroundZ(i * 360f / count);
            var tile = new Node("tile", segment);
            tile.Rect.SizeDelta = new Vector2(size, size);
            // The offset lies along the segment's own Y axis, so turning the segment carries its
            // tile around the ring.
            tile.LocalPosition = new Vector3(0f, radius, 0f);
            var image = tile.AddComponent<Image>();
            // Both segment counts in use, 6 and 8, are even, so the two tile looks also alternate
            // where the last segment meets the first.
            image.SpriteName = i % 2 == 0 ? GlimmerdeepArt.SegmentA : GlimmerdeepArt.SegmentB;
            image.RaycastTarget = false;
            if (picture is not null)
            {
                var badge = new Node(picture, tile);
                badge.Rect.SizeDelta = new Vector2(size, size * 0.6f);
                var badgeImage = badge.AddComponent<Image>();
                badgeImage.Color = new Color(0f, 0f, 0f, 0f);
                badgeImage.RaycastTarget = false;
                Label(badge, string.Empty, size * 0.4f, GlimmerdeepArt.Pearl).Node.Rect.SizeDelta = new Vector2(size + 20f, size * 0.6f);
            }
            if (labels)
            {
                Label(tile, string.Empty, 22f, GlimmerdeepArt.Pearl).Node.Rect.SizeDelta = new Vector2(size + 20f, size * 0.6f);
            }
        }
        return ring;
    }

    /// <summary>Records each segment of the ring at <paramref name="path"/> (numbers 1 to <paramref name="count"/> after it): its angle, picture and labels.</summary>
    private void Bind(List<WheelNumber> numbers, string path, int count, string? picture, bool labels)
    {
        numbers.Clear();
        for (int i = 1; i <= count; i++)
        {
            // A missing segment is skipped, so the list can be shorter than the count and its
            // indexes then no longer follow the segment names.
            if (Node.Find(path + i.ToString(CultureInfo.InvariantCulture)) is not { } segment)
            {
                continue;
            }
            // Rotate uses this angle to bring the segment to the pointer: for 90, the forward turn
            // settles at 1080 - 90 = 990 degrees, which cancels the segment's own 90.
            var number = new WheelNumber { piece = segment, rotZ = Normalise(segment.LocalEulerAngles.Z) };
            var tile = segment.Find("tile");
            if (picture is not null)
            {
                number.imageMultiple = tile?.Find(picture)?.GetComponent<Image>();
            }
            if (labels && tile is not null)
            {
                // Takes every text below the tile, so a ring with both picture and labels would
                // also collect the picture's text; the bonus outer ring has no picture, which
                // leaves just its price label.
                tile.GetComponentsInChildren(true, number.listTexts);
            }
            numbers.Add(number);
        }
    }

    private static Text Label(Node parent, string content, float size, Color color)
    {
        return SceneParts.OutlinedLabel(new Node("label", parent), content, size, color, GlimmerdeepArt.Abyss);
    }
}
