/*
 * Sends setting changes through the web client and compares the server's stored settings with the
 * client's own data. Each test sets the local state first, calls a Send method, and lets the
 * exchange settle before reading either side. The return value tells whether a request was made:
 * null or false stands for nothing sent, which happens when the value is already held or there is
 * no session.
 */
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>Setting changes against the stand-in server: what reaches the server and what the stores then hold.</summary>
public sealed class NamedSettingsTests : IDisposable
{
    private readonly NamedWeb _web = new();

    /// <summary>
    /// The two mixed rows matter most: if the flags were swapped or one were used twice, "Y" and
    /// "N" would land under the wrong key.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Y", "N")]
    [InlineData(false, true, "N", "Y")]
    [InlineData(true, true, "Y", "Y")]
    [InlineData(false, false, "N", "N")]
    public void Push_change_sends_each_switch_from_its_own_flag(bool push, bool night, string allowSent, string nightSent)
    {
        var settings = PlayerSettingData.GetInstance();
        settings.IsAllowPush = push;
        settings.IsAllowNightPush = night;

        Assert.NotNull(_web.Web.SendChangeSettingPush());
        _web.Settle();

        Assert.Equal(allowSent, _web.Store.Settings.GetSetting(_web.UserId, "ALLOW_PUSH"));
        Assert.Equal(nightSent, _web.Store.Settings.GetSetting(_web.UserId, "NIGHT_PUSH"));
        Assert.Contains("show dimmed", _web.Net.Calls);
    }

    [Fact]
    public void A_changed_girl_character_reaches_the_server_and_the_one_held_is_not_sent_again()
    {
        Assert.True(_web.Web.SendChangeSettingGirlchar("GCR01"));
        _web.Settle();
        Assert.Equal("GCR01", _web.Store.Settings.GetSetting(_web.UserId, "GIRLCHAR"));

        // Sets the held character by hand, so the second call meets an equal value and must return
        // false; the count below stays at one request.
        _web.Data.settingData.girlchar = "GCR01";
        Assert.False(_web.Web.SendChangeSettingGirlchar("GCR01"));
        _web.Settle();
        Assert.Single(_web.Sent, command => command == "ToS_CHANGE_SETTING");
    }

    [Fact]
    public void A_changed_avatar_comes_back_into_the_setting_store()
    {
        Assert.NotNull(_web.Web.SendChangeSettingAvatar("AVT02"));
        _web.Settle();

        Assert.Equal("AVT02", _web.Store.Settings.GetSetting(_web.UserId, "AVATAR"));
        // Nothing in the test writes the local avatar, so this value has to come from handling the
        // reply.
        Assert.Equal("AVT02", _web.Data.settingData.avatar);
    }

    [Fact]
    public void The_avatar_already_set_sends_nothing()
    {
        _web.Data.settingData.avatar = "1";

        Assert.Null(_web.Web.SendChangeSettingAvatar("1"));
        _web.Settle();

        Assert.DoesNotContain("ToS_CHANGE_SETTING", _web.Sent);
    }

    /// <summary>
    /// Each operation is brought to one form where null means not sent; the girl character call
    /// returns a bool, so its false is turned into null.
    /// </summary>
    public static TheoryData<string, Func<WebServerManager, object?>> SessionOperations => new()
    {
        { "setting", web => web.SendChangeSetting("GIRLCHAR", "2") },
        { "push", web => web.SendChangeSettingPush() },
        { "avatar", web => web.SendChangeSettingAvatar("2") },
        { "girl", web => web.SendChangeSettingGirlchar("2") ? "queued" : null },
        { "purchase", web => web.PurchaseProduct("voucher_free", new P_Product { type = "VOUCHER", price = "FREE:0" }, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(SessionOperations))]
    public void Without_a_session_nothing_is_sent(string name, Func<WebServerManager, object?> operation)
    {
        _web.Data.authData.Clear();

        Assert.True(operation(_web.Web) is null, name);
        // Settling after the refusal gives a wrongly queued request the chance to go out and show
        // up in the sent list.
        _web.Settle();

        Assert.Empty(_web.Sent);
    }

    public void Dispose() => _web.Dispose();
}
