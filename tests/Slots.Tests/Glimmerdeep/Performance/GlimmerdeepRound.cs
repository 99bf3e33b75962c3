using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// A whole card-pick bonus round of Glimmerdeep, headless, its requests answered in process: the base spin whose three
/// chests start it, the transition, the bonus wheel and its flights, then three picks as a player makes them (the first
/// face-down card whenever the board takes a pick): a card, its pair, and the losing card; the end and rest. Each spin is
/// answered <see cref="WaitFrames"/> frames after its request. Shared by the allocation test and the benchmark.
/// </summary>
public sealed class GlimmerdeepRound : ThemeRound<GlimmerdeepRig>
{
    public const int RoundFrames = 60 * 45;

    private static readonly int[][] Chests = [[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]];

    private GlimmerdeepRound(GlimmerdeepRig rig)
        : base(rig, RoundFrames,
        [
            SlotReplies.Spin(GlimmerdeepRig.SpinText(Chests, """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":4000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000"], complete: false)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000", "5:1|multi:2|pay:12000"], complete: false)),
            SlotReplies.Spin(GlimmerdeepRig.PickText(["5:0|multi:2|pay:4000", "5:1|multi:2|pay:12000", "-1:2|multi:2|pay:12000"], complete: true, next: "base", win: 24_000)),
        ])
    {
    }

    public override bool AtRest => base.AtRest && SubGameStateManager_Glimmerdeep.GetInstance() is { IsBonusEnded: true };

    /// <summary>Only a pick's wait counts as waiting: the base spin's wait is part of its presentation.</summary>
    protected override int WaitingCountsFrom => 1;

    /// <summary>Opens the machine, its rules parsed.</summary>
    public static GlimmerdeepRound Open() => new(GlimmerdeepRig.Open());

    /// <summary>A card that is still face down, when the board takes a pick.</summary>
    protected override void Play(bool waiting)
    {
        var board = Rig.Board;
        if (!waiting && board.IsClickEnable && board.Node.ActiveSelf)
        {
            foreach (var card in board.list_go)
            {
                if (card.IsBack && card.Node.ActiveSelf)
                {
                    card.btn!.OnClick.Invoke();
                    break;
                }
            }
        }
    }
}
