using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Dating.Character;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The costume-change flash of a dating card: it plays on a change of the characters only when armed for the
/// card's character and that character is the lobby character, and the character flashes white with it.
/// </summary>
public sealed class CostumeChangeEffectTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    public CostumeChangeEffectTests() => CharacterFigures.LoadAll();

    public override void Dispose()
    {
        Data.girlCharData.Clear();
        Data.settingData.girlchar = null;
        base.Dispose();
    }

    [Theory]
    [InlineData("GCR01", "GCR01", true)]
    [InlineData("GCR02", "GCR01", false)]
    [InlineData("GCR01", "GCR02", false)]
    public void The_flash_plays_when_armed_for_the_lobby_character_of_the_card(string armed, string lobby, bool plays)
    {
        var root = Ui.Canvas("test").Build();
        var card = SceneDatingListLayout.BuildSlot();
        card.SetParent(root, false);
        Host.Step(2);
        var effect = card.GetComponent<ViewCostumeChangeEffect>()!;
        effect.Init(new GirlCharInfoData("GCR01", new P_GirlChar { leftSec = 86400, costume = "CTEGCR01A" }));
        effect.interactionGirlChar!.Init("GCR01", "CTEGCR01A");
        Host.Step();
        var figure = effect.interactionGirlChar.GetSkeleton()!;
        Data.settingData.girlchar = lobby;

        ViewCostumeChangeEffect.SetReady(armed);
        Data.girlCharData.Init(new() { ["GCR01"] = new P_GirlChar { leftSec = 86400, costume = "CTEGCR01B" } });

        Assert.Equal(plays, effect.fx!.ActiveSelf);
        // The character flashes white, fading out within a second.
        Assert.Equal(plays ? 1f : 0f, figure.FillPhase);
        if (plays)
        {
            Assert.Equal(Color.White, figure.FillColor);
            Host.StepSeconds(SkeletonCharacter.WhiteOutSeconds + 0.1);
            Assert.Equal(0f, figure.FillPhase);
        }
    }
}
