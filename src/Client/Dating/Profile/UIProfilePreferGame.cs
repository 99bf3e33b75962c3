using System.Globalization;
using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// The preferred-games panel of the profile's common page: one bar per card game, side by side, each as wide as
/// the game's share of the plays, labelled with its percent; the percents always add up to 100.
/// </summary>
public sealed class UIProfilePreferGame : Component
{
    public const int MAX = 4;
    public const float FullWidth = 500f;

    private static readonly string[] Labels = ["poker/txt_poker", "baduki/txt_baduki", "baccarat/txt_baccarat", "holdem/txt_holdem"];
    private static readonly string[] NameKeys = ["game_name_7poker", "game_name_baduki", "game_name_baccarat", "game_name_holdem"];

    public readonly Image?[] arrBar = new Image?[MAX];
    public readonly Text?[] arrTfbar = new Text?[MAX];
    public P_PlayerInfo? info;

    private Vector2 _resizeVector;
    private readonly float[] _shares = new float[MAX];
    private readonly int[] _percents = new int[MAX];
    private Action<string, P_PlayerInfo>? _onCommon;

    /// <summary>The percents shown last, in the order poker, Baduki, Baccarat, Hold'em.</summary>
    public IReadOnlyList<int> Percents => _percents;

    public void SetPreferGameBar(int pokerCount, int badukiCount, int baccartCount, int hodlemCount)
    {
        Span<int> counts = [pokerCount, badukiCount, baccartCount, hodlemCount];
        long total = (long)pokerCount + badukiCount + baccartCount + hodlemCount;
        if (total == 0)
        {
            Reset();
            return;
        }
        if (total > 0)
        {
            Shares(counts, total);
            Labelled();
            Place();
        }
        for (int i = 0; i < MAX; i++)
        {
            arrBar[i]?.Node.SetActive(counts[i] > 0);
        }
    }

    public void OnCommonTempEvent(string type, P_PlayerInfo record)
    {
        if (type != ScenePlayerProfile.Common)
        {
            return;
        }
        info = record;
        Reset();
    }

    public void Reset()
    {
        foreach (var bar in arrBar)
        {
            if (bar is not null)
            {
                bar.FillAmount = 0f;
            }
        }
    }

    protected override void OnWake()
    {
        for (int i = 0; i < MAX; i++)
        {
            arrBar[i] = Node.Find("bars/bar" + (i + 1).ToString(CultureInfo.InvariantCulture))?.GetComponent<Image>();
            arrTfbar[i] = ProfileHistory.Label(Node, Labels[i]);
        }
        ProfileHistory.Write(Node, "txt_title", "scene_profile_common_favorite_tap");
    }

    protected override void OnShow()
    {
        _onCommon ??= OnCommonTempEvent;
        Reset();
        ScenePlayerProfile.OnCommonTempEvent += _onCommon;
    }

    protected override void OnHide() => ScenePlayerProfile.OnCommonTempEvent -= _onCommon;

    private void Shares(ReadOnlySpan<int> counts, long total)
    {
        int sum = 0;
        for (int i = 0; i < MAX; i++)
        {
            _shares[i] = (float)counts[i] / total;
            float percent = _shares[i] > 0f ? MathF.Max(_shares[i] * 100f, 1f) : 0f;
            _percents[i] = (int)MathF.Round(percent, MidpointRounding.ToEven);
            sum += _percents[i];
        }
        if (sum > 100)
        {
            int excess = sum - 100;
            for (int i = 0; i < MAX; i++)
            {
                if (_percents[i] - excess > 0)
                {
                    _percents[i] -= excess;
                    sum = 100;
                    break;
                }
            }
        }
        if (sum < 100)
        {
            _percents[0] = (int)MathF.Round(100 - _percents[1] - _percents[2] - _percents[3], MidpointRounding.ToEven);
        }
    }

    private void Labelled()
    {
        for (int i = 0; i < MAX; i++)
        {
            if (arrTfbar[i] is { } label)
            {
                label.Content = string.Format(CultureInfo.InvariantCulture, "{0} ({1}%)", LocalizingManager.GetStr(NameKeys[i]), _percents[i]);
            }
        }
    }

    private void Place()
    {
        float x = 0f;
        for (int i = 0; i < MAX; i++)
        {
            if (arrBar[i] is not { } bar)
            {
                continue;
            }
            var rect = bar.Node.Rect;
            _resizeVector = new Vector2((int)(_shares[i] * FullWidth), rect.SizeDelta.Y);
            rect.SizeDelta = _resizeVector;
            if (i > 0)
            {
                rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            }
            x += _resizeVector.X;
        }
    }
}
