using System.Reflection;
using System.Text.Json;

namespace Cardlume.SlotEngine;

/// <summary>
/// A machine's client data file: its <see cref="SlotClientData"/> per spin mode and the names of its own
/// sounds, as JSON whose members are the field names. <c>spinBaseData</c> is required; a missing
/// <c>spinFreeData</c> or <c>spinTurboData</c> uses the base values, and <c>spinVelmoraData</c> (bought
/// spins) may be left out. Each machine keeps its file in its own folder and registers it under
/// <see cref="PathOf"/> with the engine's resources.
/// </summary>
public sealed class SlotClientDataFile
{
    public SlotClientData? spinBaseData;
    public SlotClientData? spinFreeData;
    public SlotClientData? spinTurboData;
    public SlotClientData? spinVelmoraData;

    /// <summary>The machine's own sound names, beside the common slot sounds.</summary>
    public List<string> slotSounds = new();

    /// <summary>The resource path of a machine's file.</summary>
    public static string PathOf(string machineId) => "SlotData/" + machineId + "/clientdata";

    /// <summary>Reads a file's text; the base asset is required.</summary>
    /// <exception cref="JsonException">The text is not a client data file.</exception>
    public static SlotClientDataFile Read(string json)
    {
        var file = SlotJson.Deserialize<SlotClientDataFile>(json) ?? throw new JsonException("A client data file is a JSON object.");
        if (file.spinBaseData is null)
        {
            throw new JsonException("A client data file needs \"spinBaseData\".");
        }
        file.spinFreeData ??= file.spinBaseData;
        file.spinTurboData ??= file.spinBaseData;
        file.slotSounds ??= new List<string>();
        return file;
    }

    /// <summary>The file registered for the machine, or none (with a warning) when it is missing or unreadable.</summary>
    public static SlotClientDataFile? Load(string machineId)
    {
        var path = PathOf(machineId);
        var text = Resources.LoadText(path)?.Text;
        if (text is null)
        {
            Log.Warning($"Slot machine \"{machineId}\" has no client data at \"{path}\".");
            return null;
        }
        try
        {
            return Read(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"The client data of slot machine \"{machineId}\" cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Registers a file embedded in a machine's assembly under the machine's resource path (a theme's definition does it for each of its machines).</summary>
    internal static void RegisterEmbedded(string machineId, Assembly assembly, string resourceName)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        using var stream = assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"No embedded client data \"{resourceName}\" in {assembly.GetName().Name}.");
        using var reader = new StreamReader(stream);
        Resources.RegisterText(PathOf(machineId), reader.ReadToEnd());
    }
}
