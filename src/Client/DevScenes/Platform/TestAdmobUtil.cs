/*
 * Passes each button press to the shared AdmobUtil instance, and a press does nothing while there
 * is none.
 */
using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>The advertising service: button 1 initialises it, 2 shows an interstitial, 3 a rewarded video.</summary>
public sealed class TestAdmobUtil : DevButtons
{
    public const string SceneName = nameof(TestAdmobUtil);

    protected override int ButtonCount => 3;

    public override void OnButton(int number)
    {
        if (AdmobUtil.GetInstance() is not { } ads)
        {
            return;
        }
        // Showing an advert does not initialise the service first; that is left to button 1. Other
        // numbers do nothing.
        switch (number)
        {
            case 1: ads.Init(); break;
            case 2: ads.ShowInterstitial(); break;
            case 3: ads.ShowRewardAD("test"); break;
        }
    }
}
