namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Someone who speaks in conversations.</summary>
/// <param name="id">Its place in the cast.</param>
/// <param name="name">What the code and the table of names call it.</param>
public sealed class Actor(int id, string name, string? portraitKey, IReadOnlyDictionary<string, string> fields)
{
    public int Id => id;
    public string Name => name;
    public string? PortraitKey => portraitKey;
    public IReadOnlyDictionary<string, string> Fields => fields;

    public string DisplayName
    {
        get => field ?? name;
        set;
    }

    /// <summary>Null for a voice without a face, and for a picture that is missing, which is logged.</summary>
    public Sprite? Portrait
    {
        get
        {
            if (portraitKey is null)
                return null;
            var portrait = AssetStore.Find<Sprite>(portraitKey);
            if (portrait is null)
                Log.Error($"There is no portrait '{portraitKey}' for the actor '{name}'.");
            return portrait;
        }
    }

    /// <summary>Empty when it has no such field.</summary>
    public string Field(string key) => fields.GetValueOrDefault(key, "");

    public override string ToString() => name;
}
