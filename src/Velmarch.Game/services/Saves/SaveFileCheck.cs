using System.Text.Json;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Opens a file of the data folder as the game would, and changes nothing: neither the state nor the folder.</summary>
public static class SaveFileCheck
{
    /// <summary>Why the game could not read these bytes under that name; null when it could.</summary>
    public static string? FaultOf(string name, byte[] bytes)
    {
        try
        {
            Open(name, bytes);
            return null;
        }
        catch (Exception fault) when (fault is SnapshotException or JsonException)
        {
            return fault.Message;
        }
    }

    private static void Open(string name, byte[] bytes)
    {
        if (name.EndsWith(".dat", StringComparison.Ordinal))
            Repo.Instance.Check(bytes);
        else if (name is PathConst.GameSavePath or PathConst.FreeGameSavePath)
            JsonFile.Parse<Dictionary<int, GameData?>>(bytes);
        else if (name == PathConst.SettingPath)
            JsonFile.Parse<SettingData>(bytes);
        else
            JsonDocument.Parse(bytes).Dispose();
    }
}
