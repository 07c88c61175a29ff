namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// One item of an emblem, such as "sword steel gold turn=45 flip": a name, then colours and settings.
/// </summary>
internal sealed class Phrase
{
    private const string FlipWord = "flip";
    private const int MostColors = 2;

    private static readonly string[] Settings = ["x", "y", "turn", "size", "opacity"];

    private readonly Dictionary<string, float> _settings = [];

    public Phrase(YamlValue item)
    {
        var words = item.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Name = item.WithText(words.FirstOrDefault(""));
        var colors = new List<Rgba>();
        foreach (var word in words.Skip(1))
        {
            if (word == FlipWord)
                IsFlipped = true;
            else if (word.Split('=') is not [var setting, var number])
                colors.Add(Rgba.Read(item.WithText(word.All(char.IsAsciiHexDigit) ? $"#{word}" : word)));
            else if (Settings.Contains(setting))
                _settings[setting] = item.WithText(number).AsFloat();
            else
                throw item.Fault($"'{setting}' is not a setting. Use one of: {string.Join(", ", Settings)}.");
        }

        Dyes = colors.Count <= MostColors ? Dyes.InOrder(colors) : throw item.Fault("Give at most two colours.");
        IsDyed = colors.Count > 0;
    }

    public YamlValue Name { get; }
    public Dyes Dyes { get; }

    /// <summary>True where it gives a colour.</summary>
    public bool IsDyed { get; }
    public bool IsFlipped { get; }

    /// <summary>True where it says where or how its item lies, which only what lies on a field takes.</summary>
    public bool IsPlaced => IsFlipped || _settings.Count > 0;

    /// <summary>From the centre, y up.</summary>
    public Vector2 Offset => new(_settings.GetValueOrDefault("x"), _settings.GetValueOrDefault("y"));

    /// <summary>Clockwise, in degrees.</summary>
    public float Turn => _settings.GetValueOrDefault("turn");
    public float Size => _settings.GetValueOrDefault("size", 1);
    public float Opacity => _settings.GetValueOrDefault("opacity", 1);
}
