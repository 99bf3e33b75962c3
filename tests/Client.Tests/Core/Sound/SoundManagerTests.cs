/*
 * Exercises SoundManager against a fake content source whose loads arrive when the test says so.
 * Built-in clips are played directly and kept in dic under PATH plus the clip name; downloaded
 * ones go through FakeSoundContent and end up in dic_bundle under BUNDLE_PATH plus the file name.
 * A downloaded sound takes at least one engine step to arrive, so those tests call Host.Step
 * before they assert. With HoldLoads set, a load waits until Arrive names its file, which lets a
 * test stop or overtake it midway. The last tests cover how hands and betting actions turn into
 * voice words.
 */
using Cardlume.Client.Tests.Core.Data;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Sound;

public sealed class SoundManagerTests : HostTest
{
    private readonly FakeSoundContent _content = new();
    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        // Content is static, so it is replaced before the manager is first asked for; each test
        // gets its own fake with empty records.
        SoundManager.Content = _content;
        _sound = SoundManager.GetInstance();
    }

    [Fact]
    public void The_manager_lives_on_a_kept_object_with_the_audio_listener()
    {
        Assert.Same(_sound, SoundManager.GetInstance());
        Assert.Equal("[SoundManager]", _sound.Node.Name);
        Assert.NotNull(_sound.Node.GetComponent<AudioListener>());
        Assert.Same(Scenes.KeptScene, _sound.Node.Scene);
    }

    /// <summary>
    /// The clip name is the voice type's name, an underscore and the word: VCE_M1 with CALL gives
    /// VCE_M1_CALL.
    /// </summary>
    [Theory]
    [InlineData(VoiceType.VCE_M1, "CALL", "VCE_M1_CALL")]
    [InlineData(VoiceType.VCE_M2, "DIE", "VCE_M2_DIE")]
    [InlineData(VoiceType.VCE_F1, "HALF", "VCE_F1_HALF")]
    [InlineData(VoiceType.VCE_F2, "CHECK", "VCE_F2_CHECK")]
    public void A_voice_of_each_voice_type_plays_its_built_in_clip(VoiceType voice, string word, string clip)
    {
        var source = _sound.PlayVoice(voice, word);

        Assert.NotNull(source);
        Assert.Equal(clip, source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Same(source, _sound.sound_voice);
        Assert.Same(source, _sound.dic[SoundManager.PATH + clip]);
    }

    [Fact]
    public void Playing_an_effect_again_restarts_its_one_source()
    {
        var first = _sound.PlaySFX("EffectCardDeal");
        // Moves the play position off zero; otherwise the later check for zero would pass without
        // any restart.
        Host.Step(3);
        Assert.True(first!.Time > 0f);

        var second = _sound.PlaySFX("EffectCardDeal", 0.5f);

        Assert.Same(first, second);
        Assert.Equal(0f, second!.Time);
        Assert.Equal(0.5f, second.Volume);
        // One child under the manager's node means the second play reused the source and added
        // none.
        Assert.Equal(1, _sound.Node.ChildCount);
    }

    [Fact]
    public void Turning_music_off_silences_the_playing_music_at_once_and_on_restores_it()
    {
        var music = _sound.PlayBGM("BgmLobby", false)!;
        Assert.True(music.Loop);
        Assert.Equal(SoundManager.BGM_VOLUME_MAX, music.Volume);

        _sound.isEnableBGM = false;
        Assert.Equal(0f, music.Volume);
        // Switching off only mutes: the source goes on playing at volume 0, so switching on can
        // bring it back without another PlayBGM.
        Assert.True(music.IsPlaying);

        _sound.isEnableBGM = true;
        Assert.Equal(0.55f, music.Volume);
    }

    [Fact]
    public void Switched_off_effects_and_voices_play_nothing_and_load_nothing()
    {
        _sound.isEnableSFX = false;
        _sound.isEnableVoice = false;
        // The file is made known so that the null callback comes from the switch and not from a
        // missing sound.
        _content.Know("EffectLobbyButtonCheck");
        var calls = new List<AudioSource?>();

        Assert.Null(_sound.PlaySFX("EffectChip"));
        Assert.Null(_sound.PlayVoice(VoiceType.VCE_M1, "CALL"));
        _sound.PlaySFXBundle("EffectLobbyButtonCheck", 1f, false, calls.Add);
        Host.Step(3);

        // A switched-off sound still answers its caller, once and with null, so code waiting on
        // the callback goes on.
        Assert.Equal(new AudioSource?[] { null }, calls);
        Assert.Empty(_sound.dic);
        Assert.Empty(_sound.dic_bundle);
        // The fallback passed here is 1, so reading 0 proves that switching off was written to the
        // stored settings.
        Assert.Equal(0, StoredSettingsManager.GetInt(StoredSettingType.BRS_SOUND, 1));
    }

    [Fact]
    public void A_button_plays_its_downloaded_sound()
    {
        _content.Know("EffectLobbyPopupClose");

        _sound.PlayButton(ButtonSoundType.PopupCloseBtn);
        // LoadClip yields once before it hands over the clip, so the source is not there straight
        // after the call.
        Host.Step(2);

        var source = _sound.dic_bundle[SoundManager.BUNDLE_PATH + "EffectLobbyPopupClose"];
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Of_two_downloaded_musics_asked_in_a_row_only_the_second_starts_even_when_the_first_arrives_later()
    {
        _content.Know("BgmFirst", "BgmSecond");
        // Keeps both loads waiting, so the test can let them arrive in the opposite order to the
        // requests.
        _content.HoldLoads = true;
        var started = new List<string>();

        _sound.PlayBGMBundle("BgmFirst", true, source => started.Add(source!.Clip!.Name));
        _sound.PlayBGMBundle("BgmSecond", true, source => started.Add(source!.Clip!.Name));
        _content.Arrive("BgmSecond");
        Host.Step(3);
        // The overtaken load arrives while BgmSecond is playing; it must neither run its callback
        // nor replace currentBgm.
        _content.Arrive("BgmFirst");
        Host.Step(3);

        Assert.Equal(new[] { "BgmSecond" }, started);
        Assert.Equal("BgmSecond", _sound.currentBgm!.Clip!.Name);
        Assert.True(_sound.currentBgm.IsPlaying);
    }

    [Fact]
    public void Stopping_music_cancels_a_pending_download()
    {
        _content.Know("BgmLate");
        _content.HoldLoads = true;
        bool started = false;

        _sound.PlayBGMBundle("BgmLate", true, _ => started = true);
        _sound.StopBGM();
        // The file arrives only after the stop, so a request that had not been cancelled would
        // start the music here.
        _content.Arrive("BgmLate");
        Host.Step(3);

        Assert.False(started);
        Assert.Null(_sound.currentBgm);
    }

    [Fact]
    public void Stopping_an_effect_while_it_loads_means_it_never_plays_and_its_callback_never_runs()
    {
        _content.Know("EffectWin");
        _content.HoldLoads = true;
        bool called = false;

        _sound.PlaySFXBundle("EffectWin", 1f, false, _ => called = true);
        // Lets the load get under way, so that the stop falls in the middle of it.
        Host.Step();
        _sound.StopBundleSFX("EffectWin");
        _content.Arrive("EffectWin");
        Host.Step(3);

        Assert.False(called);
        Assert.Empty(_sound.dic_bundle);
        // The clip still arrives after the stop, and having no source to play it, it must be given
        // back to the content exactly once.
        Assert.Equal(new[] { "EffectWin" }, _content.Released);
    }

    [Fact]
    public void Two_plays_of_a_loading_sound_share_one_source()
    {
        _content.Know("EffectCoin");
        var sources = new List<AudioSource?>();

        _sound.PlaySFXBundle("EffectCoin", 1f, false, sources.Add);
        _sound.PlaySFXBundle("EffectCoin", 1f, false, sources.Add);
        Host.Step(3);

        Assert.Equal(2, sources.Count);
        Assert.NotNull(sources[0]);
        Assert.Same(sources[0], sources[1]);
        // Both callbacks receive the same source, and one EffectCoin clip is handed back, so the
        // second request leaves no surplus clip behind.
        Assert.Equal(new[] { "EffectCoin" }, _content.Released);
    }

    [Fact]
    public void Downloaded_sounds_wait_for_the_content_set_up_and_unknown_ones_call_back_with_none()
    {
        var calls = new List<string>();
        _content.IsInit = false;
        _content.Know("EffectKnown");

        _sound.PlaySFXBundle("EffectKnown", 1f, false, _ => calls.Add("before set-up"));
        // Even a known file stays silent through these steps while IsInit is false.
        Host.Step(3);
        _content.IsInit = true;
        _sound.PlaySFXBundle("EffectUnknown", 1f, false, source => calls.Add(source is null ? "none" : "played"));
        // One step is enough for the unknown file to answer with null; the earlier request must
        // not have called back by then.
        Host.Step();

        Assert.Equal(new[] { "none" }, calls);
    }

    [Fact]
    public void Release_frees_the_downloaded_sounds_not_playing_and_forgets_the_playing_ones()
    {
        _content.Know("EffectIdle", "BgmPlaying");
        // Fetches the sound without playing it, which makes it the idle one of the pair.
        _sound.GetSoundBundle("EffectIdle", _ => { });
        _sound.PlayBGMBundle("BgmPlaying", true, null);
        Host.Step(3);
        var idle = _sound.dic_bundle[SoundManager.BUNDLE_PATH + "EffectIdle"];

        _sound.Release();
        // Lets the destruction of the idle source take effect before IsLive is checked.
        Host.Step();

        Assert.Empty(_sound.dic_bundle);
        // Only the idle clip goes back to the content. The music's clip is still in use, so it
        // leaves dic_bundle but plays on through currentBgm.
        Assert.Equal(new[] { "EffectIdle" }, _content.Released);
        Assert.False(idle.IsLive());
        Assert.True(_sound.currentBgm!.IsPlaying);
    }

    [Fact]
    public void A_change_of_sub_screen_stops_the_companion_voice()
    {
        _content.Know("GirlHello");
        _sound.PlayBeautyVoice("GirlHello");
        Host.Step(2);
        var voice = _sound.sound_beauty!;
        Assert.True(voice.IsPlaying);

        // No step follows, so the assignment itself has to stop the voice and clear sound_beauty.
        GameSceneManager.sceneName = "LobbyShop";

        Assert.False(voice.IsPlaying);
        Assert.Null(_sound.sound_beauty);
    }

    [Fact]
    public void Releasing_built_in_music_destroys_its_source()
    {
        var music = _sound.PlayBGM("BgmIntro")!;

        _sound.ReleaseBGM("BgmIntro");
        // The source is destroyed with the engine step, not inside ReleaseBGM's caller, so IsLive
        // is read after it.
        Host.Step();

        Assert.False(music.IsLive());
        Assert.False(_sound.dic.ContainsKey(SoundManager.PATH + "BgmIntro"));
    }

    [Fact]
    public void A_made_hand_voice_plays_the_downloaded_voice_of_its_word()
    {
        _content.Know("VCE_F1_MADE");
        TableTermsOfTheBuild.Register();

        // Hand 5 in Baduki gives the word MADE, and with the voice prefix that becomes the
        // downloaded file VCE_F1_MADE.
        _sound.PlayVoiceMade(VoiceType.VCE_F1, (int)GameType.Baduki, 5);
        Host.Step(2);

        Assert.Equal("VCE_F1_MADE", _sound.sound_voice!.Clip!.Name);
    }

    /// <summary>
    /// The same number means different words by game: 0 is TOP in Baduki and Poker7 but HIGH in
    /// Holdem. In Baduki 3, 5 and 11 share MADE while 12 is already THIRD, and Holdem's 5 comes
    /// back as the digit itself.
    /// </summary>
    [Theory]
    [InlineData(GameType.Baduki, 5, "MADE")]
    [InlineData(GameType.Baduki, 3, "MADE")]
    [InlineData(GameType.Baduki, 11, "MADE")]
    [InlineData(GameType.Baduki, 12, "THIRD")]
    [InlineData(GameType.Baduki, 0, "TOP")]
    [InlineData(GameType.Holdem, 0, "HIGH")]
    [InlineData(GameType.Holdem, 11, "ROYALFLUSH")]
    [InlineData(GameType.Holdem, 5, "5")]
    [InlineData(GameType.Poker7, 0, "TOP")]
    [InlineData(GameType.Poker7, 1, "ONEPAIR")]
    [InlineData(GameType.Poker7, 6, "MOUNTAIN")]
    [InlineData(GameType.Baccarat, 1, "")]
    public void A_made_hand_gives_its_voice_word(GameType game, int hand, string word)
    {
        TableTermsOfTheBuild.Register();

        Assert.Equal(word, SoundManager.GetHandFile((int)game, hand));
    }

    /// <summary>
    /// The method takes only the action and reads the game from GameServerData, so Die becomes FOLD
    /// at a Holdem table and DIE at the other two.
    /// </summary>
    [Theory]
    [InlineData(GameType.Holdem, BettingType.Die, "FOLD")]
    [InlineData(GameType.Poker7, BettingType.Die, "DIE")]
    [InlineData(GameType.Baduki, BettingType.Die, "DIE")]
    [InlineData(GameType.Holdem, BettingType.AllIn, "ALLIN")]
    public void A_betting_action_gives_its_voice_word(GameType table, BettingType type, string word)
    {
        TableTermsOfTheBuild.Register();
        var data = GameServerData.GetInstance();
        // The game type sits in a shared singleton, so it is put back even when the assertion
        // fails.
        var before = data.game_type;
        data.game_type = table;
        try
        {
            Assert.Equal(word, SoundManager.GetBettingFile(type));
        }
        finally
        {
            data.game_type = before;
        }
    }
}
