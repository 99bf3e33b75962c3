/*
 * Checks that the sound names the table uses lead to clips, and that a dealt hand requests the
 * right ones. Two theories cover the names: built-in effects load through AudioClips, while
 * downloadable effects and voices load through the synthesised content. The last test plays a deal
 * and looks at which paths the sound manager has cached.
 */
using Cardlume.Client.Tests.Core.Data;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>The table's effects and voices play by name, and every name it uses is heard as a generated clip.</summary>
public sealed class TableSoundTests
{
    public static TheoryData<string> Effects => new(PokerSounds.BuiltIn);

    public static TheoryData<string> Downloads
    {
        get
        {
            TableTermsOfTheBuild.Register();
            var names = new List<string>(PokerSounds.Downloadable) { "Chip_Move_Normal" };
            // Each voice gets the full set of words: start, all-in, six entry lines, one per
            // betting type and one per hand number from 0 to 11.
            foreach (var voice in Enum.GetValues<VoiceType>())
            {
                var words = new List<string> { PokerSounds.VoiceStartGame, PokerSounds.VoiceAllIn };
                words.AddRange(Enumerable.Range(1, 6).Select(PokerSounds.EnterGameVoice));
                words.AddRange(Enum.GetValues<BettingType>().Select(SoundManager.GetBettingFile));
                words.AddRange(Enumerable.Range(0, 12).Select(hand => SoundManager.GetHandFile((int)GameType.Poker7, hand)));
                // Different bets or hands may share a file, so words are made distinct before they
                // become test cases.
                names.AddRange(words.Distinct().Select(word => SoundManager.VoiceFile(voice, word)));
            }
            return new TheoryData<string>(names);
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_built_in_effect_is_a_generated_clip(string name)
    {
        using var host = HeadlessHost.Start();
        SoundManager.GetInstance();

        var clip = AudioClips.Load(SoundManager.PATH + name);

        Assert.NotNull(clip);
        Assert.True(clip.Length > 0f);
    }

    [Theory]
    [MemberData(nameof(Downloads))]
    public void A_downloaded_effect_or_voice_is_a_generated_clip_when_no_pack_carries_it(string name)
    {
        using var host = HeadlessHost.Start();
        var content = new SynthesisedSoundContent();
        AudioClip? clip = null;

        var load = content.LoadClip(SoundManager.BUNDLE_PATH + name, loaded => clip = loaded);
        // The loader is an iterator, so it has to be run to its end by hand; its callback then
        // fills in the clip.
        while (load.MoveNext())
        {
        }

        Assert.True(content.IsExist(SoundManager.BUNDLE_PATH + name));
        Assert.Equal(name, clip?.Name);
    }

    [Fact]
    public void A_dealt_hand_plays_its_effects_and_voices()
    {
        using var table = new PokerTable();
        TableSteps.Deal(table);
        var sound = SoundManager.GetInstance();

        // Built-in sounds are cached in dic under PATH, downloadable ones in dic_bundle under
        // BUNDLE_PATH. A key shows that the deal asked for that sound.
        Assert.Contains(SoundManager.PATH + PokerSounds.Card_Fly_2, sound.dic.Keys);
        Assert.Contains(SoundManager.PATH + PokerSounds.BGM_Start, sound.dic.Keys);
        Assert.Contains(SoundManager.BUNDLE_PATH + PokerSounds.Chip_Throw_1, sound.dic_bundle.Keys);
        Assert.Contains(SoundManager.BUNDLE_PATH + SoundManager.VoiceFile(VoiceType.VCE_M1, PokerSounds.VoiceStartGame), sound.dic_bundle.Keys);
    }
}
