namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Loads what a story names. A story goes on without whatever is missing.</summary>
internal static class StoryAssets
{
    /// <summary>Null, and logged, when the asset is missing or malformed.</summary>
    public static T? Load<T>(string? key)
        where T : class
    {
        try
        {
            return AssetStore.Load<T>(key ?? "");
        }
        catch (ContentException fault)
        {
            Log.Error($"load asset failed!!!   {key}: {fault.Message}");
            return null;
        }
    }
}
