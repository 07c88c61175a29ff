/*
 * Encodes a bundled sprite as a JPG into the data folder. A file already there is kept, so a
 * changed sprite does not replace it.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The picture that goes to the cloud with every save.</summary>
internal static class SaveCover
{
    private const string Resource = "save_conver";

    public static void WriteIfMissing()
    {
        if (Host.Data.Exists(PathConst.SaveConverPath))
            return;

        if (AssetStore.Find<Sprite>(Resource) is not { } picture)
        {
            Log.Error($"Failed to load resource: {Resource}");
            // Nothing was written, so the next call tries again.
            return;
        }

        Host.Data.WriteBytes(PathConst.SaveConverPath, picture.ToJpg());
        Log.Info($"JPG file copied from Resources/{Resource} to {Host.Data.PathOf(PathConst.SaveConverPath)}");
    }
}
