using System.Globalization;
using System.Text.Json;
using Tarv.Shared.Core;

namespace Tarv.Engine.Storage;

/// <summary>Small values kept between runs. Every change is saved at once.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static Dictionary<string, string>? loaded;
    private static bool isUnsaved;

    private static Dictionary<string, string> Values => loaded ??= Load();

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Null removes the key.</summary>
    public static void SetString(string key, string? value)
    {
        if (Values.GetValueOrDefault(key) == value && !isUnsaved)
            return;
        var changed = new Dictionary<string, string>(Values);
        if (value is null)
            changed.Remove(key);
        else
            changed[key] = value;
        // Kept meanwhile on a full disk, whose player has been told, and saved at the next setting once there is room.
        loaded = changed;
        try
        {
            DataFiles.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(changed));
            isUnsaved = false;
        }
        catch (NoRoomException full)
        {
            isUnsaved = true;
            EngineLog.Warning($"The preferences were not saved: {full.Message}");
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    internal static void Unload() => (loaded, isUnsaved) = (null, false);

    private static Dictionary<string, string> Load()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFiles.ReadText(FileName) ?? "{}") ?? [];
        }
        catch (JsonException damage)
        {
            var setAside = FileName + ".damaged";
            File.Move(DataFiles.PathOf(FileName), DataFiles.PathOf(setAside), overwrite: true);
            EngineLog.Warning($"The preferences could not be read and were moved to {setAside}: {damage.Message}");
            return [];
        }
    }
}
