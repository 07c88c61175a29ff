namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params IEnumerable<int> layers) =>
        new(layers.Aggregate(0u, (bits, layer) => bits | 1u << layer));

    /// <summary>A layer or a list of them, by number or by name.</summary>
    public static LayerMask Read(YamlValue value) => Of(value.OneOrMany.Select(Layers.Read));

    public bool Contains(int layer) => (Bits & 1u << layer) != 0;
}

/// <summary>The layers that the content pack names.</summary>
public static class Layers
{
    private const string File = "layers.yaml";

    public static int Named(string name) => Find(name) ?? throw new ContentException(Unknown(name));

    /// <summary>A layer's number, or its name.</summary>
    public static int Read(YamlValue value) =>
        int.TryParse(value.Text, out var layer) ? layer : Find(value.Text) ?? throw value.Fault(Unknown(value.Text));

    private static int? Find(string name) => ContentFolder.At(File)?.Yaml[name]?.AsInt();

    private static string Unknown(string name) => $"There is no layer '{name}' in {File}.";
}
