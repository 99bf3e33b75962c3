using System.Globalization;

namespace Cardlume.Net;

/// <summary>The ids of the tutorials the player has cleared.</summary>
public sealed class TutorialData : IClearable
{
    private List<string> list = [];

    public event Action? OnChange;

    /// <summary>Replaces the list; a null block changes nothing.</summary>
    public void Init(List<string>? cleared) => StoreBatch.Run(batch => Stage(cleared, batch));

    internal void Stage(List<string>? cleared, StoreBatch batch)
    {
        if (cleared is null)
        {
            return;
        }
        batch.Add(() => list = cleared, () => OnChange?.Invoke());
    }

    /// <summary>True when the tutorial id, written in decimal, is in the list.</summary>
    public bool IsClear(int id) => list.Contains(id.ToString(CultureInfo.InvariantCulture));

    public void Clear() => list = [];
}
