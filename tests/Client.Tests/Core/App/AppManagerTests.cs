/*
 * Loads a bare scene on the headless host and reads what AppManager derives from the device: a
 * low-quality flag and an advertising id.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class AppManagerTests : HostTest
{
    /// <summary>
    /// The limit lies between API 22, which is low, and 23, which is not. The Linux row has 45
    /// behind its first dash, and a description without a dash or without a number behind it is not
    /// low.
    /// </summary>
    [Theory]
    [InlineData("Android OS 5.1.1 / API-22 (LMY47V)", true)]
    [InlineData("Android OS 6.0 / API-23 (MRA58K)", false)]
    [InlineData("Android OS 4.4 / API-19 (KOT49H)", true)]
    [InlineData("Android OS 14 / API-34 (UP1A)", false)]
    [InlineData("Linux 6.8.0-45-generic #45-Ubuntu", false)]
    [InlineData("Windows 10", false)]
    [InlineData("x-ab", false)]
    [InlineData("", false)]
    public void The_api_level_after_the_first_dash_decides_a_low_quality_device(string description, bool low)
    {
        Device.OperatingSystem = description;
        Scenes.Register("Stage", _ => new Node("Stage"));
        Host.LoadScene("Stage");

        Assert.Equal(low, AppManager.GetInstance()!.IsLowQualityDevice);
    }

    [Fact]
    public void The_advertising_id_arrives_later_from_the_device()
    {
        Scenes.Register("Stage", _ => new Node("Stage"));
        Host.LoadScene("Stage");
        var manager = AppManager.GetInstance()!;
        // The id is still empty right after the scene loads and is filled within two frames, so
        // early readers have to cope with "".
        Assert.Equal("", manager.ADID);

        Host.Step(2);
        Assert.NotEqual("", manager.ADID);
        Assert.True(AppManager.is_coin_use);
    }
}
