/*
 * Starts two headless hosts in turn on one data folder, to check that a music switch set under the
 * first is read back under the second.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Sound;

public sealed class SoundSwitchRestartTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from reading each other's settings.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-sound-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Music_switched_off_stays_off_after_a_restart()
    {
        // The first host must be disposed before the second opens the same folder.
        using (var first = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _folder }))
        {
            SoundManager.GetInstance().isEnableBGM = false;
        }

        using var second = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _folder });
        var sound = SoundManager.GetInstance();
        var music = sound.PlayBGM("BgmLobby")!;

        Assert.False(sound.isEnableBGM);
        Assert.Equal(0f, music.Volume);
        Assert.True(sound.isEnableSFX);
        Assert.True(sound.isEnableVoice);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
