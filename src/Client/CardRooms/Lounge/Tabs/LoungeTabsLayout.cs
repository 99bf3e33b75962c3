using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardRooms;

/// <summary>
/// The lounge tab row placed on the lounge's list screens: a grid "table" of four tabs (background "spr", the icon
/// and name under "align", the wide and compact effects "fx_big" and "fx_small" with their sparkles "fx") followed
/// by the arrow "btn_arrow" that switches the row's mode. The group sizes and fills the tabs.
/// </summary>
public static class LoungeTabsLayout
{
    public const string Name = LoungeHooks.TabRowName;
    public const int Tabs = 4;
    public const float TabHeight = 60f;

    /// <summary>The row, its first tab's centre at the node's origin; the caller anchors and places it.</summary>
    public static UiNode Row()
    {
        var children = new UiNode[Tabs + 1];
        for (int i = 0; i < Tabs; i++)
        {
            children[i] = Tab("tab" + i);
        }
        children[Tabs] = Ui.Node("btn_arrow").Size(UILoungeButtonGroup.WideWidth, TabHeight).With<BtnDelay>(static delay => delay.sec_delay = 0.3f).Children(
            Ui.Image("spr", UILoungeButtonGroup.LoungeAtlas + "arrow").Pos(UILoungeButtonGroup.ArrowWideX, 0f).Size(40f, 40f));
        return Ui.Node(Name).Size(UILoungeButtonGroup.WideWidth, TabHeight).Children(
                Ui.Node("table").Size(UILoungeButtonGroup.WideWidth, TabHeight).Children(children)
                    .With<UIGrid>(static grid =>
                    {
                        grid.Arrangement = UIGridArrangement.Horizontal;
                        grid.CellWidth = UILoungeButtonGroup.WideWidth;
                        grid.CellHeight = TabHeight;
                    }))
            .With<UILoungeButtonGroup>();
    }

    private static UiNode Tab(string name) =>
        Ui.Node(name).Size(UILoungeButtonGroup.WideWidth, TabHeight).With<BtnDelay>(static delay => delay.sec_delay = 0.5f).Children(
            Effect("fx_big", UILoungeButtonGroup.WideWidth),
            Effect("fx_small", UILoungeButtonGroup.CompactWidth),
            Ui.Image("spr", UILoungeButtonGroup.LoungeAtlas + "tab1_off", ImageType.Sliced).Size(UILoungeButtonGroup.WideWidth, TabHeight),
            Ui.Node("align").Size(UILoungeButtonGroup.WideWidth, TabHeight).Children(
                Ui.Image("icon").Size(64f, 64f).Scale(0.7f).NoRaycast(),
                LobbyUi.Text("tf", "", 18f, LobbyUi.Cream).Pos(22f, 0f).Size(96f, 40f)));

    private static UiNode Effect(string name, float width) =>
        Ui.Image(name, UILoungeButtonGroup.LoungeAtlas + "fx_glow", ImageType.Sliced).Size(width + 14f, TabHeight + 14f).NoRaycast().Children(
            Ui.Image("fx", UILoungeButtonGroup.LoungeAtlas + "fx_shine").Size(width, TabHeight).NoRaycast());
}
