namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>The colours that the content pack names.</summary>
public static class Palette
{
    public const string File = "palette.yaml";

    private static Dictionary<string, Rgba>? _colors;

    static Palette() => Statics.OnReset(() => _colors = null);

    public static bool TryGet(string name, out Rgba color)
    {
        if (_colors is null)
        {
            _colors = new()
            {
                ["white"] = Rgba.White,
                ["black"] = Rgba.Black,
                ["clear"] = Rgba.Clear,
            };
            try
            {
                foreach (var (key, value) in ContentFolder.At(File)?.TakeYaml().Entries ?? [])
                    _colors[key] = Rgba.Read(value);
            }
            catch (ContentException)
            {
                // A table left half filled would quietly lack every colour after the fault.
                _colors = null;
                throw;
            }
        }

        return _colors.TryGetValue(name, out color);
    }
}
