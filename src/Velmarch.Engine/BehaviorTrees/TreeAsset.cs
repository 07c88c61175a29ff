namespace Quenbrook.Velmarch.Engine.BehaviorTrees;

/// <summary>A behaviour tree as written in a file under "trees". A <see cref="TaskCatalog"/> builds it for a run.</summary>
public sealed record TreeAsset(string Name, YamlValue Source)
{
    public const string Folder = "trees";

    static TreeAsset() =>
        AssetStore.AddSource(key =>
            ContentFolder.Find(Folder, key, ".yaml") is { } file ? new TreeAsset(file.Stem, file.TakeYaml()) : null
        );
}
