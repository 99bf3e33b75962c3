using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// The lobby character against the stand-in server: on the card lobby's mini-game screen its figure loads from the
/// stand-in's content, and a touch plays a line's action and shows one of its mini-game lines.
/// </summary>
public sealed class LobbyCharacterRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_player_talks_to_the_lobby_character_on_the_mini_game_screen()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        _road.Host.Step(3);
        _road.Tap(pointer, Scenes.FindFirst<SceneCardLobby>()!.btn_minigame!.Node);
        _road.StepUntil(() => GameSceneManager.sceneName == SceneMiniGame.SceneName && RouletteManager.GetInstance().isSuccess, "the mini-game screen");
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopMinigameTodayInfo.CLSS) is { ActiveInHierarchy: true }, "the day's first visit popup");
        PopMinigameTodayInfo.Close();
        // The character steps back in once the popup is gone.
        LobbyInteractionCharacter? found = null;
        _road.StepUntil(() => (found = Scenes.FindFirst<LobbyInteractionCharacter>())?.GetSkeleton() is not null, "the character's figure from the stand-in's content");
        var character = found!;
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopMinigameTodayInfo.CLSS) is not { ActiveInHierarchy: true } && !SceneTransition.GetInstance().Node.ActiveSelf, "the popup gone");
        Assert.Equal("idle00", character.GetSkeleton()!.AnimationState!.GetCurrent(0)!.Animation.Name);

        _road.Tap(pointer, character.Node);
        _road.Host.Step();

        Assert.True(character.animIndex >= 0, "a line was chosen");
        var line = GirlTextManager.GetInstance().Find(character.animIndex)!;
        Assert.Equal((GirlCharInfoData.DEFAULT, (int)GirlTextManager.TypeEvent.Minigame), (line.ID_GIRL, line.ET));
        Assert.Equal(line.TXT, character.viewBubble!.Content);
        Assert.Equal(InteractionCharacter.GetAniAction(line), character.GetSkeleton()!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
