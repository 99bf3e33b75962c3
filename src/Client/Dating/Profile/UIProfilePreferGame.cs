using System.Globalization;
using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// The preferred-games panel of the profile's common page: one bar per card game, side by side, each as wide as
/// the game's share of the plays, labelled with its percent; the percents always add up to 100. The games are the
/// card games of the build in their place on the profile, each bar labelled in its section ("poker/txt_poker") with
/// the game's listed name (<see cref="CardTableProfilePage"/>). Before any play is counted each label names its game
/// at 0% over the bars' empty track.
/// </summary>
public sealed class UIProfilePreferGame : Component
{
    public const int MAX = 4;
    public const float FullWidth = 500f;

    private readonly string?[] _nameKeys = new string?[MAX];

    public readonly Image?[] arrBar = new Image?[MAX];
    public readonly Text?[] arrTfbar = new Text?[MAX];
    public P_PlayerInfo? info;

    private Vector2 _resizeVector;
    private readonly float[] _shares = new float[MAX];
    private readonly int[] _percents = new int[MAX];
    private Action<string, P_PlayerInfo>? _onCommon;

    /// <summary>The percents shown last, in the games' order on the profile (seven-card, Baduki, Baccarat, Hold'em).</summary>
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
        var games = CardTables.ProfileGames();
        for (int i = 0; i < MAX; i++)
        {
            arrBar[i] = Node.Find("bars/bar" + (i + 1).ToString(CultureInfo.InvariantCulture))?.GetComponent<Image>();
            var page = i < games.Count ? games[i].ProfilePage : null;
            arrTfbar[i] = page is null ? null : ProfileHistory.Label(Node, page.Section + "/txt_" + page.Section);
            _nameKeys[i] = i < games.Count ? games[i].Terms.ListedNameKey : null;
        }
        ProfileHistory.Write(Node, "txt_title", "scene_profile_common_favorite_tap");
        // Until play counts arrive (and for a player who has played no card game) each game stands named at 0%.
        Labelled();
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
            if (arrTfbar[i] is { } label && _nameKeys[i] is { } key)
            {
                label.Content = string.Format(CultureInfo.InvariantCulture, "{0} ({1}%)", LocalizingManager.GetStr(key), _percents[i]);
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
