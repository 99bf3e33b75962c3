using Cardlume.Core.Art;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The trigger of the auto-play overlay: in developer mode a small "AI" button at a card table's upper left makes
/// the overlay of the table's game (seven-card poker, Baduki, Hold'em or Baccarat); other games get nothing.
/// </summary>
public sealed class ButtonAI : Component
{
    public const string CanvasName = "[ButtonAI]";

    private Action? _onClick;

    /// <summary>Adds the trigger to a card table's scene when it loads in developer mode.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!DevSceneMode.IsOn || !scene.Name.Contains("SceneInGame", StringComparison.Ordinal) || !ReferenceEquals(Scenes.ActiveScene, scene))
        {
            return;
        }
        var place = AIPlayLayout.AiPlace(scene.Name);
        Ui.Canvas(CanvasName, AIPlayLayout.CanvasOrder + 1).Child(
                Ui.Button("btn_ai", ArtNames.Button("purple"), "AI", 20f).Anchor(0f, 1f).Pivot(0f, 1f).Pos(place.X, place.Y).Size(72f, 44f)
                    .With<ButtonAI>())
            .Build();
    }

    /// <summary>Makes the overlay of the current table's game; nothing for any other game, or when one exists.</summary>
    public static AIPlay? OnClick() => GameServerData.GetInstance().game_type switch
    {
        GameType.Poker7 => AIPlay.Create7Poker(),
        GameType.Baduki => AIPlay.CreateBaduki(),
        GameType.Holdem => AIPlay.CreateHoldem(),
        GameType.Baccarat => AIPlay.CreateBaccarat(),
        _ => null,
    };

    protected override void OnShow()
    {
        _onClick ??= () => OnClick();
        GetComponent<Button>()?.OnClick.AddListener(_onClick);
    }

    protected override void OnHide()
    {
        if (_onClick is not null)
        {
            GetComponent<Button>()?.OnClick.RemoveListener(_onClick);
        }
    }
}
