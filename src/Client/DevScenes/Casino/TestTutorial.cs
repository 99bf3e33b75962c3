using Cardlume.Core;
using Cardlume.Lobby;

namespace Cardlume.DevScenes;

/// <summary>
/// Tutorial completion: buttons 1 to 4 send the completion of the lobby tour, the slot choice, the slot tutorial
/// and the quest tutorial (a reply carrying a recorded session starts the tutorial machine); button 5 starts that
/// machine without a server, from the built-in recorded session.
/// </summary>
public sealed class TestTutorial : Component
{
    public const string SceneName = nameof(TestTutorial);
    public const string RecordingPath = "Data/data_slot_tutorial";

    private readonly List<(Button Button, Action Click)> _bound = new();

    protected override void OnShow()
    {
        for (int i = 1; i <= 5; i++)
        {
            int number = i;
            if (Node.Find("btns/btn_test" + i)?.GetComponent<Button>() is { } button)
            {
                Action click = () => OnButton(number);
                button.OnClick.AddListener(click);
                _bound.Add((button, click));
            }
        }
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            button.OnClick.RemoveListener(click);
        }
        _bound.Clear();
    }

    public void OnButton(int number)
    {
        if (number is >= 1 and <= 4)
        {
            TutorialManager.GetInstance()?.Complete((Tutorials)(number - 1));
            return;
        }
        if (number == 5)
        {
            StartRecordedSlot();
        }
    }

    /// <summary>Marks the slot tutorial, takes the built-in recorded session as the next replay and opens the tutorial machine; false when the recording is refused.</summary>
    public bool StartRecordedSlot()
    {
        if (TutorialManager.GetInstance() is not { } tutorial)
        {
            return false;
        }
        tutorial.isTutorialSlot = true;
        if (BuiltInText.Read(RecordingPath) is not { } text || SlotMachineHooks.PlayRecording(text) is not null)
        {
            return false;
        }
        StartRoutine(UIChannelListSlot.ProcessStartSlotGameNative(TutorialManager.TutorialMachine, true));
        return true;
    }
}
