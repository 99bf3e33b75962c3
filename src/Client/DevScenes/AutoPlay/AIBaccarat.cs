namespace Cardlume.DevScenes;

/// <summary>
/// The Baccarat overlay: it carries the ping label and the auto button and presses nothing, since a Baccarat
/// round's bets are the player's; while auto-play is on it only counts time.
/// </summary>
public sealed class AIBaccarat : AIPlay
{
    public Node? go_timer;

    protected override void FindTableParts()
    {
    }

    public override void AutoPlay()
    {
        if (!auto)
        {
            return;
        }
        if (clickTime > PressDelay && go_timer is { ActiveSelf: true } timer)
        {
            timer.SetActive(false);
            clickTime = 0f;
        }
        clickTime += Time.DeltaTime;
    }
}
