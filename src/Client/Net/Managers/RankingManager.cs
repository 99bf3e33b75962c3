using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>Holds the last jackpot ranking reply for the ranking screens.</summary>
public sealed class RankingManager : cSingletonNative<RankingManager>
{
    public event Action? OnChange;

    public ToC_JACKPOT_INFO? info;

    public void Init(ToC_JACKPOT_INFO reply)
    {
        info = reply;
        OnChange?.Invoke();
    }
}
