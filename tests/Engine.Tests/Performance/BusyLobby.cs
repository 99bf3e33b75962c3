/*
 * Builds a fixed, busy screen that performance tests can step frame after frame. Build registers
 * the sprites, has one private method per screen region describe its subtree as a UiNode, turns
 * the whole description into live nodes with one Build call, and then lets StartTweens animate
 * them. The region methods and StartTweens are tied together by node names and child positions:
 * StartTweens looks up paths such as games/content and picks grid tiles by index. A renamed node
 * therefore still compiles and fails only when the tweens are started.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Performance;

/// <summary>
/// A lobby-sized screen for measuring frames: about two thousand nodes (a top bar, a side menu, a
/// scrolling grid of game tiles, a friend list, a bottom bar and a popup), with images, rich texts,
/// layout groups and fifty looping tweens that keep it moving. Build it on a fresh headless host.
/// </summary>
public static class BusyLobby
{
    /// <summary>Tweens that <see cref="Build"/> starts; they loop forever.</summary>
    public const int TweenCount = 50;

    /// <summary>
    /// StartTweens picks tiles 0 to 39 by index, so this has to stay at 40 or more. Each tile is 11
    /// nodes (itself, icon, two texts, badge, star row and five stars), so 160 tiles supply 1760
    /// nodes, the bulk of the tree.
    /// </summary>
    private const int Tiles = 160;
    private const int Friends = 40;

    /// <summary>Registers the art, builds the screen under a root canvas, starts the tweens and returns the canvas.</summary>
    public static Node Build()
    {
        // The region methods name their sprites by string, so a sprite they use has to be listed
        // here and registered before the tree is built. Vector4(12) sets all four borders to 12,
        // which lets the sliced images stretch without distorting their edges.
        foreach (var name in new[] { "bg_lobby", "tile_bg", "game_icon", "badge", "star", "chip", "btn", "avatar", "row_bg", "pop_bg" })
        {
            Sprites.Register(new Sprite(name, new Texture(name, new VectorDrawing(100, 100)), border: new Vector4(12)));
        }

        var root = Ui.Canvas("Lobby").Children(
            Ui.Image("bg", "bg_lobby").Stretch(),
            TopBar(),
            SideMenu(),
            GameGrid(),
            FriendList(),
            BottomBar(),
            Popup()).Build();

        // Has to come after the Build call above: the tweens hold live nodes and components found
        // by name, and until then there is only a description of them.
        StartTweens(root);
        return root;
    }

    /// <summary>How many nodes the tree under <paramref name="node"/> holds, the node included.</summary>
    public static int CountNodes(Node node)
    {
        // Starts at one for the node itself, so a leaf gives 1 and a node with three leaf children
        // gives 4.
        int count = 1;
        for (int i = 0; i < node.ChildCount; i++)
        {
            count += CountNodes(node.GetChild(i));
        }
        return count;
    }

    private static UiNode TopBar()
    {
        var items = new UiNode[8];
        for (int i = 0; i < items.Length; i++)
        {
            // The product is formed before the strings are joined, so the items read 1234567,
            // 2469134 and so on up to 9876536, well within int.
            items[i] = Ui.Image("item" + i, "chip", ImageType.Sliced).Children(
                Ui.Image("icon", "chip").Anchor(0, 0.5f).Pos(24, 0).Size(36, 36),
                Ui.Text("tf_value", "<color=#ffd040>" + (i + 1) * 1_234_567 + "</color>", 20, TextAnchor.MiddleRight).Stretch(48, 4, 12, 4));
        }
        return Ui.Node("top").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 64)
            .With<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = 8;
                g.Padding = new RectOffset(12, 12, 8, 8);
            })
            .Children(items);
    }

    private static UiNode SideMenu()
    {
        var buttons = new UiNode[12];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Ui.Button("btn_menu" + i, "btn", "Menu " + i, 18).Sliced()
                .With<LayoutElement>(e => e.PreferredHeight = 40);
        }
        // The anchors span the parent's full height, so the height of -160 is an offset: the menu
        // is 160 shorter than its parent, 80 at each end, which clears the top bar (64) and the
        // bottom bar (72).
        return Ui.Node("menu").Anchors(0, 0, 0, 1).Pivot(0, 0.5f).Size(140, -160)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = 4;
                // Without this the group would share spare height among the buttons and their
                // preferred height of 40 would not hold.
                g.ChildForceExpandHeight = false;
            })
            .Children(buttons);
    }

    private static UiNode GameGrid()
    {
        var tiles = new UiNode[Tiles];
        for (int i = 0; i < tiles.Length; i++)
        {
            var stars = new UiNode[5];
            for (int k = 0; k < stars.Length; k++)
            {
                // StartTweens fades the child named star2, so at least three stars are needed
                // under these names.
                stars[k] = Ui.Image("star" + k, "star");
            }
            tiles[i] = Ui.Image("tile" + i, "tile_bg", ImageType.Sliced).Children(
                Ui.Image("icon", "game_icon").Pos(0, 24).Size(120, 120),
                Ui.Text("tf_title", "Lucky Game " + i, 18).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 48).Size(-16, 24),
                Ui.Text("tf_jackpot", "<b>JACKPOT</b> " + (i + 1) * 98_765, 16).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 26).Size(-16, 20),
                Ui.Image("badge", "badge").Anchor(1, 1).Pos(-18, -18).Size(32, 32),
                Ui.Node("stars").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 4).Size(-40, 18)
                    .With<HorizontalLayoutGroup>(g => g.Spacing = 2)
                    .Children(stars));
        }
        // The height of 0 is only a start: the ContentSizeFitter below sets it from the grid. 160
        // tiles in 5 columns make 32 rows, so 32 * 210 + 31 * 10 = 7030 high, against a window of
        // 520, which gives the scroll tween a long way to travel.
        var content = Ui.Node("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0)
            .With<GridLayoutGroup>(g =>
            {
                // Five cells and four gaps take 5 * 170 + 4 * 10 = 890, which fits the 900 wide
                // window; a wider cell or another column would be cut off by the mask, as
                // horizontal scrolling is off.
                g.CellSize = new Vector2(170, 210);
                g.Spacing = new Vector2(10, 10);
                g.Constraint = GridConstraint.FixedColumnCount;
                g.ConstraintCount = 5;
            })
            .With<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize)
            .Children(tiles);
        return Ui.Node("games").Rect(-40, 0, 900, 520).With<Image>().With<RectMask>().Child(content)
            .With<ScrollRect>(s =>
            {
                // Looks the child up by name, so Child(content) has to stay ahead of this call in
                // the chain.
                s.Content = s.Node.Find("content");
                s.Horizontal = false;
            });
    }

    private static UiNode FriendList()
    {
        var rows = new UiNode[Friends];
        for (int i = 0; i < rows.Length; i++)
        {
            // Of the row's height of 44, the insets leave the name 22 and the coins 20.
            rows[i] = Ui.Image("friend" + i, "row_bg", ImageType.Sliced).With<LayoutElement>(e => e.PreferredHeight = 44).Children(
                Ui.Image("avatar", "avatar").Anchor(0, 0.5f).Pos(24, 0).Size(36, 36),
                Ui.Text("tf_name", "친구 " + i, 16, TextAnchor.UpperLeft).Stretch(48, 20, 8, 2).With<Outline>(),
                Ui.Text("tf_coin", "<color=#ffcc00>" + (i + 1) * 31_337 + "</color>", 14, TextAnchor.LowerLeft).Stretch(48, 2, 8, 22));
        }
        return Ui.Node("friends").Anchors(1, 0, 1, 1).Pivot(1, 0.5f).Size(200, -160)
            .With<VerticalLayoutGroup>(g =>
            {
                g.Spacing = 2;
                g.ChildForceExpandHeight = false;
            })
            .Children(rows);
    }

    private static UiNode BottomBar()
    {
        var buttons = new UiNode[8];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Ui.Button("btn_bottom" + i, "btn", "Tab " + i, 20);
        }
        return Ui.Node("bottom").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 72)
            .With<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = 6;
                g.Padding = new RectOffset(160, 160, 8, 8);
            })
            .Children(buttons);
    }

    /// <summary>
    /// StartTweens needs the CanvasGroup for its fade and finds both buttons by name. The button
    /// anchors lie 0.4 * 420 = 168 apart and each button is 140 wide, so 28 stays free between
    /// them, enough for the OK button to grow by 5 percent.
    /// </summary>
    private static UiNode Popup() =>
        Ui.SubCanvas("pop_notice", 10).Size(420, 260).Pos(0, 40).With<CanvasGroup>().Children(
            Ui.Image("bg", "pop_bg", ImageType.Sliced).Stretch(),
            Ui.Text("tf_title", "<b>공지</b>", 26).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -12).Size(-24, 36),
            Ui.Text("tf_body", "점검 안내: 06/12 04:00~06:00 동안 서버 점검이 있습니다. Thank you for playing!", 18)
                .Stretch(24, 72, 24, 56),
            Ui.Button("btn_ok", "btn", "OK").Anchor(0.3f, 0).Pos(0, 36).Size(140, 48),
            Ui.Button("btn_close", "btn", "Close").Anchor(0.7f, 0).Pos(0, 36).Size(140, 48));

    /// <summary>
    /// Starts 20 icon, 10 badge, 10 star, 5 jackpot, 1 scroll and 4 popup tweens, 50 in all.
    /// TweenCount is kept by hand and compared with the active count by the allocation test, so
    /// change both together. Loops of -1 never finish, which keeps that count steady.
    /// </summary>
    private static void StartTweens(Node root)
    {
        var grid = root.Find("games/content")!;
        for (int i = 0; i < 20; i++)
        {
            // Durations run from 0.60 to 0.79 seconds, so the icons drift out of step with each
            // other.
            grid.GetChild(i).Find("icon")!.TweenScale(1.1f, 0.6f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        for (int i = 0; i < 10; i++)
        {
            // Relative and incremental: each loop adds a full turn to where the last one ended, so
            // the badge keeps turning one way.
            grid.GetChild(20 + i).Find("badge")!.TweenLocalRotate(new Vector3(0, 0, 360), 2f).SetRelative().SetLoops(-1, LoopType.Incremental);
        }
        for (int i = 0; i < 10; i++)
        {
            var star = grid.GetChild(30 + i).Find("stars/star2")!.GetComponent<Image>()!;
            Tweens.ToAlpha(star, static t => ((Image)t).Color, static (t, c) => ((Image)t).Color = c, 0.2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < 5; i++)
        {
            // A size change lays the text out again and marks its layout, the dearest kind of tween.
            var jackpot = grid.GetChild(i * 3).Find("tf_jackpot")!.GetComponent<Text>()!;
            // Runs on tiles 0, 3, 6, 9 and 12, between the built size of 16 and 19. The lambdas
            // are static and get the component as an argument, so they capture nothing.
            Tweens.To(jackpot, static t => ((Text)t).FontSize, static (t, v) => ((Text)t).FontSize = v, 19f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }

        var scroll = root.Find("games")!.GetComponent<ScrollRect>()!;
        Tweens.To(scroll, static s => ((ScrollRect)s).VerticalNormalizedPosition,
            static (s, v) => ((ScrollRect)s).VerticalNormalizedPosition = v, 0f, 4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);

        var popup = root.Find("pop_notice")!;
        var group = popup.GetComponent<CanvasGroup>()!;
        Tweens.To(group, static g => ((CanvasGroup)g).Alpha, static (g, v) => ((CanvasGroup)g).Alpha = v, 0.6f, 1.5f).SetLoops(-1, LoopType.Yoyo);
        popup.TweenLocalMoveY(60f, 1.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        popup.Find("btn_ok")!.TweenScale(1.05f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        popup.Find("btn_close")!.TweenScale(0.95f, 0.4f).SetLoops(-1, LoopType.Yoyo);
    }
}
