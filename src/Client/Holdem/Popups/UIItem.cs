namespace Cardlume.Holdem;

/// <summary>One row of the hand-ranking guide: its number, the hand's name and up to three description lines.</summary>
public sealed class UIItem : Component
{
    public Text? tf_num;
    public Text? tf_made;
    public Text? tf_text;
    public Text? tf_text1;
    public Text? tf_text2;

    /// <summary>
    /// The row's number and the parts of its text split at "/": name, description, two more lines. A part the text
    /// lacks, or a line the row lacks, keeps what the row shows.
    /// </summary>
    public void SetData(int number, string text)
    {
        Find();
        Set(tf_num, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var parts = (text ?? "").Split('/');
        Set(tf_made, parts[0]);
        if (parts.Length > 1)
        {
            Set(tf_text, parts[1]);
        }
        if (parts.Length > 2)
        {
            Set(tf_text1, parts[2]);
        }
        if (parts.Length > 3)
        {
            Set(tf_text2, parts[3]);
        }
    }

    protected override void OnWake() => Find();

    private void Find()
    {
        tf_num ??= Node.Find("tf_num")?.GetComponent<Text>();
        tf_made ??= Node.Find("tf_made")?.GetComponent<Text>();
        tf_text ??= Node.Find("tf_text")?.GetComponent<Text>();
        tf_text1 ??= Node.Find("tf_text1")?.GetComponent<Text>();
        tf_text2 ??= Node.Find("tf_text2")?.GetComponent<Text>();
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
