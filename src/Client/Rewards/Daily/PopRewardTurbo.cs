namespace Cardlume.Rewards;

/// <summary>The turbo reward popup "pop_rewardTurbo": the instant reward's scratch card with a slower multiplier pulse.</summary>
public sealed class PopRewardTurbo : PopRewardInstant
{
    public new const string TEMPLATE = "pop_rewardTurbo";

    public override float PulseSeconds => 0.4f;

    public static new PopRewardTurbo? Create(P_Popup record) => Open<PopRewardTurbo>(TEMPLATE, record);
}
