namespace Cardlume.DevScenes;

/// <summary>The sound manager: the title music on and off, and the click effect (buttons 3 and 4 alike).</summary>
public sealed class TestSoundManager : DevButtons
{
    public const string SceneName = nameof(TestSoundManager);
    public const string Music = "BGM_Title";
    public const string Click = "Sys_Mouse_Click";

    protected override int ButtonCount => 4;

    public override void OnButton(int number)
    {
        var sound = SoundManager.GetInstance();
        switch (number)
        {
            case 1: sound.PlayBGM(Music, true); break;
            case 2: sound.StopBGM(); break;
            case 3 or 4: sound.PlaySFX(Click, 1f, false); break;
        }
    }
}
