using System.Numerics;

namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table's timings, scales and positions, read by the seats, cards, chips, pot, popups and the game
/// manager through <see cref="HD_DataInfo.Get"/>. The initial values are those of a new asset and fit the table's
/// layout. Every position list holds as many entries as its readers index: three per hand card, five per board card.
/// </summary>
public sealed class HD_DataScriptable
{
    public float ChipMoveTime = 0.5f;
    public float ChipAlphTime = 0.3f;
    public Ease ChipMoveTweenType = Ease.Linear;
    public Ease ChipAlphTweenType = Ease.Linear;

    // A hand's card places along its root. The own hand's lie on the own seat's pictures (31.5 apart); another
    // player's backs stand half a back apart, centred over the seat, three of them while the players choose.
    public float[] ArrMyCardPos = [0f, 31.5f, 63f];
    public float[] ArrMyCardPosChoice = [0f, 31.5f, 63f];
    public float[] ArrUserBackCardPos = [0f, 26f, 52f];
    public float[] ArrUserBackCardPosChoice = [-13f, 13f, 39f];
    public float[] ArrUserOpenCardPos = [-100f, -80f, -60f];

    public float handEndToScaleTime = 0.5f;
    // Scales of the 120 x 168 card art: the own hand at the size of the own seat's pictures, raised while it is
    // dealt; another player's opened cards just over the seat panel's height. The back pictures have their size
    // of their own and rest at scale 1. An opened hand takes its backs' places and size above its seat panel.
    public Vector3 MyCardScaleUp = new(1.3f, 1.3f, 1f);
    public Vector3 OpenCardMyScale = new(HoldemSeatLayout.OwnCardScale, HoldemSeatLayout.OwnCardScale, 1f);
    public Vector3 OpenCardScale = new(0.5f, 0.5f, 1f);
    public Vector3 BackCardScale = new(1f, 1f, 1f);
    public Vector3 LeftUserCardOpenPosMove = new(-45f, 0f, 0f);
    public Vector3 RightUserCardOpenPosMove = new(-45f, 0f, 0f);

    public float ResultUserHandCardOpenIntvTime = 0.7f;
    public float ShowdownUserHandCardOpenIntvTime = 0.1f;

    public float CardToHandTime = 0.2f;
    public Ease CardToHandMoveTweenType = Ease.InOutCirc;
    public float CardDealing_OneDelayTime = 0.07f;
    public float CardDealing_NineDelayTime = 0.3f;
    public float CardDealing_EndDelayTime = 0.7f;

    public float[] Community_CardPos = [-194f, -97f, 0f, 97f, 194f];
    public Vector3 Community_CardScale = new(0.8f, 0.8f, 1f);
    public float Community_MoveDownTime = 2f / 15f;
    public float[] Community_MoveTime = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
    public float[] Community_MoveIntvTime = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
    public float Community_CardMoveY = 10f;
    public float Community_OpenIntvTime = 0.1f;
    public float Community_DelayOpenTime = 0.2f;
    public float Community_openSpeed = 15f;
    public EaseType Community_MoveTweenType = EaseType.easeOutCubic;
    public Ease Community_AlphaTweenType1 = Ease.OutSine;
    public Ease Community_AlphaTweenType2 = Ease.InQuint;
    public EaseType Community_ShowdownEaseTypeCardOpen1 = EaseType.easeOutQuart;
    public EaseType Community_ShowdownEaseTypeCardOpen2 = EaseType.easeInQuart;
    public float Community_ShowdownOpenTime_Card3 = 2f;
    public float Community_ShowdownOpenTime_Card4 = 3f;

    public Vector3[] PlayerInfoPopupPos = new Vector3[HoldemGameManager.MAX];
    public Vector3 HoldemPlayerInfoScole = new(0.82f, 0.82f, 1f);
    /// <summary>The boss marker by seat slot: at the top right corner of the slot's seat panel.</summary>
    public Vector3[] BossUIPos =
    [
        new(91f, -187f, 0f),
        new(-259f, -172f, 0f),
        new(-449f, -12f, 0f),
        new(-379f, 178f, 0f),
        new(-79f, 270f, 0f),
        new(261f, 270f, 0f),
        new(561f, 178f, 0f),
        new(631f, -12f, 0f),
        new(441f, -172f, 0f),
    ];

    public float PocKetSpeed = 5f;
    public Vector3 PocKetStarScale = new(2f, 2f, 1f);
    public float PocKetStarScaleTime = 0.2f;

    public float winTimeDelay_1 = 0.6f;
    public float winTimeDelay_2 = 0.6f;
    public float winTimeDelay_3 = 0.6f;
    public float winTimeDelay_4 = 0.6f;

    /// <summary>Where each seat's emoticon bubble points from, on its seat: beside the panel, the side it opens to.</summary>
    public Vector3[] EmotiTextPos =
    [
        new(-90f, 20f, 0f),
        new(-85f, 10f, 0f),
        new(85f, 10f, 0f),
        new(40f, 30f, 0f),
        new(-85f, 0f, 0f),
        new(-85f, 0f, 0f),
        new(-85f, 10f, 0f),
        new(-85f, 10f, 0f),
        new(85f, 10f, 0f),
    ];

    public Vector3[] PosMaxPlayer6 =
    [
        new(82.4f, 20.8f, 0f),
        new(122.2f, 5.4f, 0f),
        new(166.4f, -1.1f, 0f),
    ];
}
