using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// The client data of a tumbling theme for one spin mode: the engine's settings plus the drops' speeds, easings
/// and delays (a move of a distance d lasts |d / (velocity x 20)| seconds). Both velocities must be above 0: a file
/// with a velocity of 0 (a new asset's value) is refused when the machine is set up (<see cref="Read{TData}"/>).
/// </summary>
public class TumblingClientData : SlotClientData
{
    /// <summary>Easing of the fall-out of the placeholder spin.</summary>
    public Ease fake_tween_type = Ease.Linear;

    public float fake_symbol_drop_velocity;

    /// <summary>Easing of a phase's drop.</summary>
    public Ease result_tween_type = Ease.Linear;

    public float result_symbol_drop_velocity;

    /// <summary>Wait before each symbol of a reel after the first, in the fall-out and in a drop.</summary>
    public float drop_symbol_delay = 0.05f;

    /// <summary>Wait per reel index before the fall-out and before the first phase's drop.</summary>
    public float drop_reel_delay = 0.1f;

    /// <summary>Seconds of a move of <paramref name="distance"/> at <paramref name="velocity"/>.</summary>
    public static float MoveSeconds(float distance, float velocity) => MathF.Abs(distance / (velocity * 20f));

    /// <summary>
    /// A machine's client data file read with assets of <typeparamref name="TData"/> (a missing free-spin or turbo
    /// block is the base one), as <see cref="SlotClientDataFile.Read"/> reads the engine's.
    /// </summary>
    /// <exception cref="JsonException">The text is not such a file, or an asset's drop velocity is not above 0.</exception>
    public static SlotClientDataFile Read<TData>(string json)
        where TData : TumblingClientData
    {
        var typed = SlotJson.Deserialize<TypedFile<TData>>(json) ?? throw new JsonException("A client data file is a JSON object.");
        var baseData = typed.spinBaseData ?? throw new JsonException("A client data file needs \"spinBaseData\".");
        var file = new SlotClientDataFile
        {
            spinBaseData = baseData,
            spinFreeData = typed.spinFreeData ?? baseData,
            spinTurboData = typed.spinTurboData ?? baseData,
            spinVelmoraData = typed.spinVelmoraData,
            slotSounds = typed.slotSounds ?? new List<string>(),
        };
        foreach (var (name, asset) in new (string, SlotClientData?)[]
        {
            ("spinBaseData", file.spinBaseData), ("spinFreeData", file.spinFreeData), ("spinTurboData", file.spinTurboData), ("spinVelmoraData", file.spinVelmoraData),
        })
        {
            if (asset is TumblingClientData drops && (!(drops.fake_symbol_drop_velocity > 0f) || !(drops.result_symbol_drop_velocity > 0f)))
            {
                throw new JsonException($"\"{name}\" needs both drop velocities above 0: a drop at 0 would never land.");
            }
        }
        return file;
    }

    /// <summary>The machine's registered client data file with assets of <typeparamref name="TData"/>.</summary>
    /// <exception cref="InvalidOperationException">The machine has no readable file.</exception>
    public static SlotClientDataFile Load<TData>(string machineId)
        where TData : TumblingClientData
    {
        var text = Resources.LoadText(SlotClientDataFile.PathOf(machineId))?.Text
            ?? throw new InvalidOperationException($"The slot machine \"{machineId}\" has no client data.");
        try
        {
            return Read<TData>(text);
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"The client data of slot machine \"{machineId}\" is refused: {e.Message}", e);
        }
    }

    /// <summary>A client data file as read, its assets of the theme's type.</summary>
    public sealed class TypedFile<TData>
        where TData : TumblingClientData
    {
        public TData? spinBaseData;
        public TData? spinFreeData;
        public TData? spinTurboData;
        public TData? spinVelmoraData;
        public List<string>? slotSounds;
    }
}
