/*
 * Checks that PlayerSettingData keeps its options in the device's key-value store, raises the
 * right event for each write and separates the one option that belongs to a player. Each test runs
 * a headless host over its own temporary data folder with alice signed in on the shared hub.
 * Listen turns the settings' events into words in _events, so tests compare their kind, order and
 * number at once. Restart closes the host and opens another over the same folder, which shows what
 * was really saved.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

[Collection(DeviceStateCollection.Name)]
public sealed class PlayerSettingDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the random part gives each test an empty
    /// store, while Restart finds the same folder again.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cardlume-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _events = [];
    private HeadlessHost _host;
    private PlayerSettingData _settings;

    public PlayerSettingDataTests()
    {
        _host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _dataFolder });
        _settings = Listen(new PlayerSettingData());
        SignIn("alice");
    }

    public void Dispose()
    {
        // The user id lives on the process-wide hub and would reach later tests. The host is
        // disposed before its data folder is deleted.
        WebServerData.GetInstance().authData.userId = null;
        _host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    private static void SignIn(string userId) => WebServerData.GetInstance().authData.userId = userId;

    private PlayerSettingData Listen(PlayerSettingData settings)
    {
        settings.OnChangeVoiceType += () => _events.Add("voice");
        settings.OnChangeEmoticon += () => _events.Add("emoticon");
        settings.OnChangeEmoticonType += () => _events.Add("emoticon type");
        settings.OnChangeBackground += () => _events.Add("background");
        settings.OnChangeKeyOrder += () => _events.Add("key order");
        return settings;
    }

    // Ends the run as the application does at quit and starts again over the same data folder, where the same
    // player signs in again.
    private void Restart()
    {
        _host.Quit();
        _host.Dispose();
        _host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _dataFolder });
        // Cleared before the new settings object is read, so that later entries come from reads
        // after the restart.
        _events.Clear();
        _settings = Listen(new PlayerSettingData());
        SignIn("alice");
    }

    /// <summary>
    /// KeyOrder is left out on purpose: its first read stores a default and raises an event, so the
    /// final check for no events would fail.
    /// </summary>
    [Fact]
    public void A_fresh_installation_reads_the_defaults_and_raises_nothing()
    {
        Assert.Equal(VoiceType.VCE_M1, _settings.voice);
        Assert.True(_settings.isEnableEmoti);
        Assert.Equal(0, _settings.EmotiType);
        Assert.Equal("B", _settings.Bg7Poker);
        Assert.Equal("R", _settings.BgBaduki);
        Assert.Equal("G", _settings.BgHoldem);
        Assert.False(_settings.IsAllowPush);
        Assert.False(_settings.IsAllowNightPush);
        Assert.False(_settings.isTermsOfUse);
        Assert.Empty(_events);
    }

    /// <summary>One option write: how to write and read it, what it reads back and the event it raises.</summary>
    public sealed record OptionWrite(
        string Name, Action<PlayerSettingData> Write, Func<PlayerSettingData, object> Read, object Expected, string? Raised)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// R is already the baduki background by default, yet writing it again must raise the event:
    /// the setter announces writes, not differences. The push, night push and terms rows expect no
    /// event.
    /// </summary>
    public static TheoryData<OptionWrite> Writes => new()
    {
        new("voice", s => s.voice = VoiceType.VCE_F2, s => s.voice, VoiceType.VCE_F2, "voice"),
        new("emoticons off", s => s.isEnableEmoti = false, s => s.isEnableEmoti, false, "emoticon"),
        new("emoticon type", s => s.EmotiType = 3, s => s.EmotiType, 3, "emoticon type"),
        new("poker background", s => s.Bg7Poker = "G", s => s.Bg7Poker, "G", "background"),
        new("unchanged baduki background", s => s.BgBaduki = "R", s => s.BgBaduki, "R", "background"),
        new("hold'em background", s => s.BgHoldem = "B", s => s.BgHoldem, "B", "background"),
        new("key order", s => s.KeyOrder = "9,1", s => s.KeyOrder, "9,1", "key order"),
        new("push", s => s.IsAllowPush = true, s => s.IsAllowPush, true, null),
        new("night push", s => s.IsAllowNightPush = true, s => s.IsAllowNightPush, true, null),
        new("terms", s => s.isTermsOfUse = true, s => s.isTermsOfUse, true, null),
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_option_reads_back_what_was_written_and_the_shown_ones_raise_their_event(OptionWrite option)
    {
        option.Write(_settings);

        Assert.Equal(option.Expected, option.Read(_settings));
        Assert.Equal(option.Raised is null ? [] : [option.Raised], _events);
        // A second settings object must read the same value, which shows that it lies in the store
        // and not in a field of the first object.
        Assert.Equal(option.Expected, option.Read(new PlayerSettingData()));
    }

    [Fact]
    public void The_first_read_of_the_key_order_stores_the_default_order_once()
    {
        Assert.Equal("1,7,3,2,5,4,9", _settings.KeyOrder);
        // Reading has a side effect here: with nothing stored, the getter writes the default order
        // and announces it. The second read finds the stored value and stays silent.
        Assert.Equal(["key order"], _events);
        Assert.Equal("1,7,3,2,5,4,9", KeyValueStore.Default.GetString("KEY_ORDER"));

        Assert.Equal("1,7,3,2,5,4,9", _settings.KeyOrder);
        Assert.Single(_events);
    }

    [Fact]
    public void An_empty_key_order_is_reset_on_reading()
    {
        _settings.KeyOrder = "";
        // Drops the event raised by writing the empty string, so the one checked below comes from
        // the read.
        _events.Clear();

        Assert.Equal("1,7,3,2,5,4,9", _settings.KeyOrder);
        Assert.Equal(["key order"], _events);
    }

    /// <summary>
    /// Taking consent back stores 0 and does not remove the key. The -1 passed to GetInt below
    /// would show a missing key.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, true, 1)]
    [InlineData(new[] { false }, false, 0)]
    [InlineData(new[] { true, false }, false, 0)]
    [InlineData(new[] { false, true }, true, 1)]
    public void The_terms_flag_keeps_the_last_value_given(bool[] writes, bool expected, int stored)
    {
        foreach (var agreed in writes)
        {
            _settings.isTermsOfUse = agreed;
        }

        Assert.Equal(expected, _settings.isTermsOfUse);
        Assert.Equal(stored, KeyValueStore.Default.GetInt("BRS_POLICY_AGREE", -1));
    }

    [Fact]
    public void Players_of_one_device_keep_their_own_night_push_flag_and_share_every_other_option()
    {
        _settings.IsAllowNightPush = true;
        _settings.IsAllowPush = true;
        _settings.voice = VoiceType.VCE_F1;
        _settings.BgHoldem = "R";

        // The same settings object now answers for bob, so the night push key has to be built from
        // the current user id at each access. Alice's value stays under "alice_LOCAL_NIGHT_PUSH"
        // and is found again once she signs in.
        SignIn("bob");

        Assert.False(_settings.IsAllowNightPush);
        Assert.True(_settings.IsAllowPush);
        Assert.Equal(VoiceType.VCE_F1, _settings.voice);
        Assert.Equal("R", _settings.BgHoldem);
        Assert.Equal(1, KeyValueStore.Default.GetInt("alice_LOCAL_NIGHT_PUSH"));
        Assert.Equal("bob_LOCAL_NIGHT_PUSH", PlayerSettingData.GetUserKey("LOCAL_NIGHT_PUSH"));

        SignIn("alice");

        Assert.True(_settings.IsAllowNightPush);
    }

    [Theory]
    [InlineData(false, false, "N", "N")]
    [InlineData(true, false, "Y", "N")]
    [InlineData(true, true, "Y", "Y")]
    [InlineData(false, true, "N", "Y")]
    public void The_init_parameters_report_each_push_flag_as_it_is_set(bool push, bool night, string allowPush, string nightPush)
    {
        _settings.IsAllowPush = push;
        _settings.IsAllowNightPush = night;
        // The stale NIGHT_PUSH entry must be overwritten with the current flag, while DEVICETOKEN
        // passes through. The method fills the dictionary it is given and returns that same
        // object.
        var parameters = new Dictionary<string, string> { ["DEVICETOKEN"] = "token", ["NIGHT_PUSH"] = "stale" };

        var result = _settings.InitParameter(parameters);

        Assert.Same(parameters, result);
        Assert.Equal(
            new Dictionary<string, string> { ["DEVICETOKEN"] = "token", ["ALLOW_PUSH"] = allowPush, ["NIGHT_PUSH"] = nightPush },
            result);
    }

    [Fact]
    public void The_options_survive_a_restart_over_the_same_data_folder()
    {
        // Each value differs from its default, so an option that was not saved would show after
        // the restart.
        _settings.voice = VoiceType.VCE_M2;
        _settings.isEnableEmoti = false;
        _settings.EmotiType = 2;
        _settings.Bg7Poker = "R";
        _settings.BgBaduki = "G";
        _settings.BgHoldem = "B";
        _settings.KeyOrder = "9,4,5";
        _settings.IsAllowPush = true;
        _settings.IsAllowNightPush = true;
        _settings.isTermsOfUse = true;

        Restart();

        Assert.Equal(VoiceType.VCE_M2, _settings.voice);
        Assert.False(_settings.isEnableEmoti);
        Assert.Equal(2, _settings.EmotiType);
        Assert.Equal("R", _settings.Bg7Poker);
        Assert.Equal("G", _settings.BgBaduki);
        Assert.Equal("B", _settings.BgHoldem);
        Assert.Equal("9,4,5", _settings.KeyOrder);
        Assert.True(_settings.IsAllowPush);
        Assert.True(_settings.IsAllowNightPush);
        Assert.True(_settings.isTermsOfUse);
        // The key order was saved, so reading it above must not store the default again and raise
        // its event.
        Assert.Empty(_events);
    }

    [Fact]
    public void A_terms_flag_taken_back_stays_taken_back_after_a_restart()
    {
        // True is written first so that a lost second write would show: the flag would come back
        // as true after the restart.
        _settings.isTermsOfUse = true;
        _settings.isTermsOfUse = false;

        Restart();

        Assert.False(_settings.isTermsOfUse);
    }

    [Fact]
    public void The_process_wide_settings_are_one_object()
    {
        Assert.Same(PlayerSettingData.GetInstance(), PlayerSettingData.GetInstance());
    }
}
