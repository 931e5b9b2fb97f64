using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildtrail.Sdk.Simulation;

/// <summary>Reads the simulated services' settings file, writing it with the defaults when it is missing so a
/// user can open and change it. A broken file is left as it is for the user to mend; the defaults apply.</summary>
public static class SettingsFile
{
    public const string FileName = "ad-networks.json";

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static NetworkSettings LoadOrCreate(string dataDir, ISdkLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        NetworkSettings settings;
        try
        {
            if (!File.Exists(path))
            {
                settings = new NetworkSettings();
                File.WriteAllText(path, JsonSerializer.Serialize(settings, Json));
                return settings;
            }
            settings = JsonSerializer.Deserialize<NetworkSettings>(File.ReadAllText(path), Json) ?? Empty(path, log);
        }
        catch (JsonException e)
        {
            log.Warning($"Simulated ad networks: {path} is not valid ({e.Message}); using the default settings");
            settings = new NetworkSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Simulated ad networks: cannot use {path} ({e.Message}); using the default settings");
            settings = new NetworkSettings();
        }
        var corrections = new SettingsCorrections();
        settings.Normalise(corrections);
        foreach (var note in corrections.Notes) log.Warning($"Simulated ad networks: in {path}, {note}");
        return settings;
    }

    /// <summary>A file holding only <c>null</c> is valid JSON with no settings in it.</summary>
    private static NetworkSettings Empty(string path, ISdkLog log)
    {
        log.Warning($"Simulated ad networks: {path} holds no settings; using the default settings");
        return new NetworkSettings();
    }
}
