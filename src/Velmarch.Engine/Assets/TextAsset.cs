namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A plain ".txt" file from anywhere in the content pack.</summary>
public sealed record TextAsset(string Text)
{
    static TextAsset() =>
        AssetStore.AddSource(key =>
            ContentFolder.Find("", key, ".txt") is { } file ? new TextAsset(file.ReadText()) : null
        );
}
