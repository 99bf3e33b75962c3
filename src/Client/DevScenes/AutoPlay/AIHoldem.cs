using Cardlume.Holdem;

namespace Cardlume.DevScenes;

/// <summary>The Hold'em overlay: the betting bar and the start button.</summary>
public sealed class AIHoldem : AIBettingPlay
{
    protected override int FirstButtonOdds => 20;

    protected override void FindTableParts()
    {
        var table = Scenes.FindFirst<SceneInGameHoldem>();
        FindBar(table?.uiBettingList, table?.btn_start);
    }
}
