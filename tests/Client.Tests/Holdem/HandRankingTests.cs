/*
 * Checks how a guide row spreads its slash-separated text over its text fields, and how the whole
 * guide fills and closes. A headless host is started for each test and disposed after it, and the
 * language texts are reset before the test body runs.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The Hold'em hand-ranking guide: its rows from the language texts, and its closing.</summary>
public sealed class HandRankingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public HandRankingTests() => LocalizingManager.Reset();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The texts start with a marker, so a field that SetData leaves alone still reads "kept" and
    /// can be told from one it has written.
    /// </summary>
    private static UIItem Row(string keep = "kept") =>
        Ui.Node("row").Children(Ui.Text("tf_num", keep), Ui.Text("tf_made", keep), Ui.Text("tf_text", keep),
                Ui.Text("tf_text1", keep), Ui.Text("tf_text2", keep))
            .With<UIItem>().Build().GetComponent<UIItem>()!;

    [Theory]
    [InlineData("Flush", "Flush", "kept", "kept", "kept")]
    [InlineData("Flush/Five of a suit/Any order", "Flush", "Five of a suit", "Any order", "kept")]
    [InlineData("A/B/C/D", "A", "B", "C", "D")]
    public void A_row_takes_each_part_its_text_has_and_keeps_the_rest(string text, string made, string line, string line1, string line2)
    {
        var row = Row();

        row.SetData(3, text);

        Assert.Equal(["3", made, line, line1, line2],
            new[] { row.tf_num!, row.tf_made!, row.tf_text!, row.tf_text1!, row.tf_text2! }.Select(t => t.Content));
    }

    [Fact]
    public void The_guide_lists_the_ten_ranks_and_a_background_press_closes_it_once_however_often_it_was_opened()
    {
        var popup = PopHoldemGenealogyLayout.Build().GetComponent<PopHoldemGenealogy>()!;
        popup.Node.SetActive(true);
        _host.Step();
        Assert.Equal(LocalizingManager.GetStr("holdem_genealogy_pop_str10").Split('/')[0],
            popup.Node.Find("Grid/item10/tf_made")!.GetComponent<Text>()!.Content);

        int closes = 0;
        Action<Node> onClose = _ => closes++;
        PopupBase.OnClose += onClose;
        // If each opening added another press handler, these rounds would pile them up and the
        // single press below would close more than once.
        for (int i = 0; i < 3; i++)
        {
            popup.Node.SetActive(true);
            popup.Node.SetActive(false);
        }
        // The rounds above may have raised OnClose themselves, so counting starts again here.
        closes = 0;
        popup.Node.SetActive(true);
        popup.Node.Find("btn_bg")!.GetComponent<Button>()!.OnClick.Invoke();
        // OnClose is static, so the handler is removed before the assertions, which could end the
        // test early.
        PopupBase.OnClose -= onClose;

        Assert.Equal(1, closes);
        Assert.False(popup.Node.ActiveSelf);
    }
}
