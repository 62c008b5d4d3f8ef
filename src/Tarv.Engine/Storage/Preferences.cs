using System.Globalization;
using System.Text.Json;
using Tarv.Shared.Core;

namespace Tarv.Engine.Storage;

/// <summary>
/// Small values kept between runs. Every change is saved at once; one that a full disk refused is tried again every
/// second, and a last time when the game ends.
/// </summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private const double RetrySeconds = 1;

    private static Dictionary<string, string>? loaded;
    private static bool isUnsaved;
    private static bool isUnsavableTold;
    private static double nextRetryAt;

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
        // Kept meanwhile on a full disk, whose player has been told, and saved once there is room.
        loaded = changed;
        try
        {
            DataFiles.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(changed));
            isUnsaved = false;
        }
        catch (NoRoomException full)
        {
            (isUnsaved, nextRetryAt) = (true, Time.RealElapsed + RetrySeconds);
            EngineLog.Warning($"The preferences were not saved: {full.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Such as a folder in the file's place. The caller, a login halfway through, must not fail for it: the
            // value holds for this run, and the next change tries again.
            TellUnsavable(failure);
        }
    }

    private static void TellUnsavable(Exception failure)
    {
        if (!isUnsavableTold)
            EngineLog.Exception(failure);
        isUnsavableTold = true;
    }

    /// <summary>Saves what a full disk refused, once a second has passed since the last try. Silent while there is no room.</summary>
    internal static void RetryIfDue()
    {
        if (!isUnsaved || Time.RealElapsed < nextRetryAt)
            return;
        nextRetryAt = Time.RealElapsed + RetrySeconds;
        if (TrySaveAgain(out _))
            EngineLog.Info("The preferences were saved, now that there is room.");
    }

    /// <summary>
    /// False while there is still no room. A failure of another cause is no want of room that time will mend, so it is
    /// reported once and not tried again; the frame it came in, and the game, go on.
    /// </summary>
    private static bool TrySaveAgain(out NoRoomException? noRoom)
    {
        noRoom = null;
        try
        {
            DataFiles.WriteAgain(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
            isUnsaved = false;
            return true;
        }
        catch (NoRoomException full)
        {
            noRoom = full;
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            isUnsaved = false;
            TellUnsavable(failure);
            return false;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Forgets what was loaded, once the game ends. What is still unsaved is tried a last time first.</summary>
    internal static void Unload()
    {
        if (isUnsaved)
            SaveAtLast();
        (loaded, isUnsaved, isUnsavableTold) = (null, false, false);
    }

    private static void SaveAtLast()
    {
        if (!TrySaveAgain(out var full) && full is not null)
            EngineLog.Warning($"The last changes of the settings are lost: {full.Message}");
    }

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
