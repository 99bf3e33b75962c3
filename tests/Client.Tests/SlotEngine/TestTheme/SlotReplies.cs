/*
 * Builds web reply records in memory, so that tests can feed the slot engine without a server.
 * Info wraps a rules text and Spin a result text, and both stay JSON strings inside their record.
 * Result writes the text that Spin takes, while DefaultRules is one for Info.
 */
using System.Globalization;
using System.Text;
using Cardlume.Net;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>Canned web replies shaped as the slot server sends them.</summary>
public static class SlotReplies
{
    public const string DefaultRules =
        """
        {"MaxBetLine":5,"buyFreeSpinsPriceRate100":100,"buyFreeSpinsVoucherPriceRate100":500,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1],[0,0,0],[2,2,2],[0,1,2],[2,1,0]],
         "PayTable":{"Data":[[1,5,10,20]],"WildData":{"8":[2,3]},"WildIdList":["8"]},
         "MaxSpinMultiple":0,"Revision":7,"prevWindow":null,"prevResult":null}
        """;

    /// <summary>
    /// A null highBetPerLines takes the value of betPerLines, so the two bet lists differ only when
    /// a test sets them apart.
    /// </summary>
    public static ToC_SLOTMACHINE_INFO Info(string rules, long credit = 1_000_000, string betPerLines = "100|200|500|1000", string? highBetPerLines = null) =>
        new()
        {
            data = rules,
            betPerLines = betPerLines,
            highBetPerLines = highBetPerLines ?? betPerLines,
            credit = credit,
        };

    public static ToC_SLOTMACHINE_SPIN Spin(string resultJson, long credit = 1_000_000) =>
        new() { data = resultJson, credit = credit };

    /// <summary>A result text: the window per reel top to bottom with buffer rows, and the wins.</summary>
    public static string Result(int[][] window, long win = 0, string wins = "[]", string scatters = "[]",
        long totalBet = 500, string subGame = "base", string next = "base", int addFreeSpins = 0, int selSym = 0)
    {
        var columns = new StringBuilder();
        for (int i = 0; i < window.Length; i++)
        {
            // Writes one bracketed list per reel: {{1,2},{3,4}} gives [1,2],[3,4], and the
            // template adds the outer brackets.
            columns.Append(i == 0 ? "" : ",").Append('[').Append(string.Join(',', window[i])).Append(']');
        }
        // With three dollar signs only triple braces hold a value, so the JSON's own braces stay
        // text. The lineBet is an integer division by five, the number of pay lines in
        // DefaultRules: 500 gives 100, and so does 502.
        return string.Create(CultureInfo.InvariantCulture,
            $$$"""
            {"betCoin":{{{totalBet}}},"winningCoin":{{{win}}},
             "slotState":{"totalBet":"{{{totalBet}}}","nextSubGameKey":"{{{next}}}"},
             "spinResult":{"subGameKey":"{{{subGame}}}","bet":{{{totalBet}}},"freeSpinPrice":0,
              "spin":{"lineBet":{{{totalBet / 5}}},"window":[{{{columns}}}],"cwindow":null,"totalWin":{{{win}}},
               "winPayLine":{{{wins}}},"scatterBonus":{{{scatters}}},"addFreeSpinNum":{{{addFreeSpins}}},"addFreeSpinNum2":0,
               "leftNum":0,"selSym":{{{selSym}}},"option":{},"wildMulti":null,"cWildMulti":null},
              "hood":{},"fortune":{}},
             "NewInfo":null}
            """);
    }
}
