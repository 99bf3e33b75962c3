/*
 * Follows a single cash value from a finished board coin to its landing, and checks the
 * coordinates it lands by. The flight test starts a held board, takes the value that PlayFinished
 * returns and steps past the move time. The other two check the conversion from world space to the
 * flying layer and the bar's target point.
 */
using Cardlume.Engine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>A flying cash value draws its trail; the trail goes with it when it lands.</summary>
public sealed class IronmereCashTrailTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_flying_value_carries_its_trail_to_the_bar_and_both_are_gone_on_landing()
    {
        _rig.Parse(IronmereRig.SpinText([[10, 10, 2], [10, 4, 5], [6, 10, 0], [10, 2, 3], [4, 5, 6]], """[["","5","MINI","",""],["","2","","",""],["","","4","",""],["","3","","",""],["","","","",""]]""", """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        _rig.Manager.StartRespinFromResult();
        var flying = _rig.Manager.rollingRespin_Ironmere!.PlayFinished(0)!;
        var bar = _rig.Manager.Node.Root;

        Assert.Equal(DIrTextCash_Ironmere.ResSFXTrail, flying.Trail!.SpriteName);
        // The trail is a child of the value's node, so it moves with the value and goes when that
        // node is destroyed.
        Assert.Same(flying.Node, flying.Trail.Node.Parent);

        flying.DirectingMoveCash(bar, System.Numerics.Vector2.Zero);
        _rig.Host.StepSeconds(DIrTextCash_Ironmere.TIME_MOVE_CASH + 0.1);

        Assert.False(flying.Trail.Node.IsLive());
    }

    /// <summary>
    /// Relative to the layer the point is (130 - 100, 70 - 50) = (30, 20). A layer scale of 2
    /// halves this to (15, 10).
    /// </summary>
    [Theory]
    [InlineData(1f, 30f, 20f)]
    [InlineData(2f, 15f, 10f)]
    public void A_landing_point_is_read_in_the_space_of_the_layer_the_values_fly_in(float scale, float x, float y)
    {
        var layer = new Node("layer", _rig.Manager.Node.Root);
        layer.LocalPosition = new System.Numerics.Vector3(100f, 50f, 0f);
        layer.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        // The point goes through the parent's transform, so the expected result does not depend on
        // where the root itself stands or how it is scaled.
        var world = layer.Parent!.TransformPoint(new System.Numerics.Vector3(130f, 70f, 0f));

        var local = SubGameStateManager_Ironmere.ConvertDirectingPos(layer, world);

        Assert.Equal(x, local.X, 3);
        Assert.Equal(y, local.Y, 3);
    }

    [Fact]
    public void Values_land_on_the_bar_s_win_text()
    {
        var bar = (SlotBottomUI_Ironmere)Cardlume.SlotEngine.SlotBottomUI.Instance!;
        var text = bar.txtMainInfo!.Node;

        // The target is the text's local position, so it is only valid in the space of the text's
        // parent.
        Assert.Equal(new System.Numerics.Vector2(text.LocalPosition.X, text.LocalPosition.Y), bar.DestCashPos);
    }
}
