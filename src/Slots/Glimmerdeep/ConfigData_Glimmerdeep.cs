namespace Cardlume.Slots.Glimmerdeep;

/// <summary>Glimmerdeep's own timings: the wheel, the bonus game's counts and result popup, and the transitions.</summary>
public sealed class ConfigData_Glimmerdeep
{
    /// <summary>Seconds that set the wheel's turning speed: a ring turns 720 degrees and its overshoot in this time.</summary>
    public float wheelDuringTime = 2.4f;

    /// <summary>Seconds between the wheel's landing and its win effect.</summary>
    public float delay_SFXWinAreaWinTime = 0.3f;

    /// <summary>Seconds between placing the landed numbers and their flight.</summary>
    public float delayTimeMiddleDirecting = 0.2f;

    /// <summary>Seconds the landed wheel stays before it hides.</summary>
    public float delayWheelOffTime = 1.0f;

    /// <summary>Seconds between the wheel's landing and the flight of its numbers.</summary>
    public float delayTimeStartDirecting = 0.3f;

    /// <summary>Seconds a number flies from the wheel to the reels or the bonus bar.</summary>
    public float duringDirectingTime = 0.7f;

    /// <summary>Seconds a transition stays before the feature opens.</summary>
    public float totalTimeTransitionAfter = 1.2f;

    /// <summary>Seconds a bonus reply's count-up lasts, and before picks open again.</summary>
    public float winMoneyEffectTimeBonus = 0.8f;

    /// <summary>Seconds before the bonus result shows, after a cleared board and after the losing card.</summary>
    public float delayTimeTotalWinPopup_BonusJackpot = 1.0f;
    public float delayTimeTotalWinPopup_BonusFail = 1.6f;

    /// <summary>Seconds the bonus result stays before the machine returns to the base game.</summary>
    public float bonusResultTime = 2.0f;
}
