namespace Cardlume.Rewards;

/// <summary>One phase marker of the time-bonus popup: off, on (the current phase) or passed, with the phase's coins.</summary>
public sealed class ItemTimeBonus : Component
{
    public enum State
    {
        OFF = 0,
        ON = 1,
        SELECT = 2,
        NOSELECT = 3,
    }

    /// <summary>Shows exactly one face of the state and the value in the short money form.</summary>
    public void Init(State state, long value)
    {
        Node.Find("off")?.SetActive(state == State.OFF);
        Node.Find("on")?.SetActive(state == State.ON);
        Node.Find("select")?.SetActive(state is State.SELECT or State.NOSELECT);
        if (state == State.NOSELECT)
        {
            Node.Find("select/line")?.SetActive(false);
        }
        var text = StringUtil.ParseMoney(value);
        SetText("tf_value1", text);
        SetText("tf_value2", text);
    }

    private void SetText(string path, string text)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
