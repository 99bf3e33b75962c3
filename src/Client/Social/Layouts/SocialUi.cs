using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The building blocks of the friends, profile, ranking and inbox layouts: labels and texts, framed panels, pill
/// buttons with a "text" label, tabs with their "on" and "off" looks, scroll views with their "Viewport/Content",
/// avatar pictures and input fields, in one look.
/// </summary>
public static class SocialUi
{
    public static readonly Color Cream = LobbyUi.Cream;
    public static readonly Color Gold = LobbyUi.GoldText;
    public static readonly Color Muted = LobbyUi.Muted;
    public static readonly Color Dark = new(0.08f, 0.06f, 0.16f, 0.85f);

    /// <summary>A label with the language file's text of a key.</summary>
    public static UiNode Label(string name, string key, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        LobbyUi.Label(name, key, size, color ?? Cream, alignment);

    /// <summary>A text set by code.</summary>
    public static UiNode Text(string name, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, string content = "") =>
        LobbyUi.Text(name, content, size, color ?? Cream, alignment);

    /// <summary>A framed panel of a colour family, sliced to any size.</summary>
    public static UiNode Panel(string name, string family = "dark") => Ui.Image(name, ArtNames.Panel(family), ImageType.Sliced);

    /// <summary>A translucent backing that takes no pointer.</summary>
    public static UiNode Backing(string name, float alpha = 0.35f) => Ui.Image(name).Color(0f, 0f, 0f, alpha).NoRaycast();

    /// <summary>A pill button of a colour family with its label child "text".</summary>
    public static UiNode Button(string name, string family, string labelKey = "", float fontSize = 20f) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).With<Button>().Children(
            Label("text", labelKey, fontSize).Stretch(8f, 4f, 8f, 6f));

    /// <summary>A round close button marked "X".</summary>
    public static UiNode Close(string name = "close") =>
        Ui.Image(name, ArtNames.Button("red"), ImageType.Sliced).With<Button>().Size(52f, 52f).Children(
            Text("text", 26f, content: "X").Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));

    /// <summary>
    /// A tab toggle: an "on" look (the lit frame, the toggle's check mark) and an "off" look, each with its label child
    /// <paramref name="labelName"/>; while on it shows <paramref name="shows"/> (bound after the tree is built).
    /// </summary>
    public static UiNode Tab(string name, string labelKey, float width, float height, string labelName = "text") =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Size(width, height).Children(
                Ui.Image("on", ArtNames.Panel("purple"), ImageType.Sliced).Stretch(-2f, -2f, -2f, -2f).NoRaycast().Children(
                    Label(labelName, labelKey, 22f, Gold).Stretch(4f, 2f, 4f, 4f).Active(false)),
                Ui.Node("off").Stretch().Children(Label(labelName, labelKey, 20f, Muted).Stretch(4f, 2f, 4f, 4f)))
            .With<Toggle>(static toggle =>
            {
                toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>();
                toggle.Colors = LobbyUi.Steady;
            })
            // The toggle lights the on look's frame alone: its label shows with it, only while the tab is on
            // (a tab starts off), and the off look's label only while it is off.
            .With<UIToggleObjectCanvas>(binding =>
            {
                binding.activate.Add(binding.Node.Find("on/" + labelName)!);
                binding.deactivate.Add(binding.Node.Find("off")!);
            });

    /// <summary>Binds a tab built by <see cref="Tab"/> to the objects it shows while on.</summary>
    public static void BindTab(Node root, string tabPath, params string[] shows)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Find(tabPath)?.GetComponent<UIToggleObjectCanvas>() is not { } binding)
        {
            return;
        }
        binding.activate.Add(binding.Node.Find("on")!);
        foreach (var path in shows)
        {
            if (root.Find(path) is { } shown)
            {
                binding.activate.Add(shown);
            }
        }
    }

    /// <summary>A row of tabs under one tab group.</summary>
    public static UiNode TabRow(string name, float spacing, params UiNode[] tabs) =>
        Ui.Node(name).Children(tabs)
            .With<HorizontalLayoutGroup>(group =>
            {
                group.Spacing = spacing;
                group.ChildAlignment = TextAnchor.MiddleCenter;
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
            })
            .With<UIToggleHandlerEx>();

    /// <summary>
    /// A vertical scroll view "name" with "Viewport" (a mask) and "Content" (anchored to the top, as wide as the view);
    /// with <paramref name="recycling"/> a recycling list view on it, else the content stacks its rows itself.
    /// </summary>
    public static UiNode ScrollView(string name, bool recycling, float spacing, params UiNode[] content)
    {
        var inner = Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 10f).Children(content);
        if (!recycling)
        {
            inner = inner
                .With<VerticalLayoutGroup>(group =>
                {
                    group.Spacing = spacing;
                    group.ChildAlignment = TextAnchor.UpperCenter;
                    group.ChildControlWidth = false;
                    group.ChildControlHeight = false;
                    group.ChildForceExpandWidth = false;
                    group.ChildForceExpandHeight = false;
                })
                .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize);
        }

        var view = Ui.Node(name).Children(Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(inner))
            .With<ScrollRect>(static scroll =>
            {
                scroll.Horizontal = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static node =>
            {
                var scroll = node.GetComponent<ScrollRect>()!;
                scroll.Viewport = node.Find("Viewport");
                scroll.Content = node.Find("Viewport/Content");
            });
        return recycling ? view.With<LoopListView>(list => list.ItemSpacing = spacing) : view;
    }

    /// <summary>A vertical scroll view whose content is a grid of fixed cells in a number of columns.</summary>
    public static UiNode ScrollGrid(string name, float cell, float spacing, int columns, params UiNode[] content)
    {
        var inner = Ui.Node("Content").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 10f).Children(content)
            .With<GridLayoutGroup>(grid =>
            {
                grid.CellSize = new System.Numerics.Vector2(cell, cell);
                grid.Spacing = new System.Numerics.Vector2(spacing, spacing);
                grid.Padding = new RectOffset(10, 10, 10, 10);
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = columns;
            })
            .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize);
        return Ui.Node(name).Children(Ui.Image("Viewport").Stretch().Color(1f, 1f, 1f, 0.01f).With<RectMask>().Child(inner))
            .With<ScrollRect>(static scroll =>
            {
                scroll.Horizontal = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            })
            .Do(static node =>
            {
                var scroll = node.GetComponent<ScrollRect>()!;
                scroll.Viewport = node.Find("Viewport");
                scroll.Content = node.Find("Viewport/Content");
            });
    }

    /// <summary>A picture shown by code (an avatar, a machine's art); it takes no pointer.</summary>
    public static UiNode Picture(string name, float width, float height) =>
        Ui.Node(name).Size(width, height).With<RawImage>(static image => image.RaycastTarget = false);

    /// <summary>A text input field with its "Text Area/Text" and "Text Area/Placeholder" labels.</summary>
    public static UiNode Input(string name, float fontSize = 22f) =>
        Panel(name, "light").Children(
                Ui.Node("Text Area").Stretch(14f, 0f, 14f, 0f).Children(
                    Ui.Text("Text", "", fontSize, TextAnchor.MiddleLeft).Stretch().Color(0.1f, 0.08f, 0.2f).NoRaycast(),
                    Ui.Text("Placeholder", "", fontSize - 2f, TextAnchor.MiddleLeft).Stretch().Color(0.45f, 0.42f, 0.55f).NoRaycast()))
            .Do(static node =>
            {
                var input = node.AddComponent<InputField>();
                input.TextComponent = node.Find("Text Area/Text")?.GetComponent<Text>();
                input.Placeholder = node.Find("Text Area/Placeholder")?.GetComponent<Graphic>();
            });
}
