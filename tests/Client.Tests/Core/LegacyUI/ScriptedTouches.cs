using System.Numerics;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.LegacyUI;

/// <summary>Fingers a test puts down, moves and lifts; a finger that began or moved rests in the following frames.</summary>
public sealed class ScriptedTouches : ILegacyTouchSource
{
    private readonly List<LegacyTouch> _touches = new();

    public int TouchCount => _touches.Count;

    public LegacyTouch GetTouch(int index) => _touches[index];

    public void Begin(Vector2 pixel) => _touches.Add(new LegacyTouch(pixel, LegacyTouchPhase.Began));

    public void Move(int index, Vector2 pixel) => _touches[index] = new LegacyTouch(pixel, LegacyTouchPhase.Moved);

    public void End(int index) => _touches[index] = _touches[index] with { Phase = LegacyTouchPhase.Ended };

    /// <summary>Called after each frame: ended fingers leave, the others rest.</summary>
    public void Settle()
    {
        _touches.RemoveAll(t => t.HasEnded);
        for (int i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = LegacyTouchPhase.Stationary };
        }
    }
}
