namespace Quenbrook.Velmarch.Engine.Hosting;

/// <summary>A machine without a window, whose clock follows the frames and whose entropy comes from a seed.</summary>
public sealed class HeadlessDevice(int seed = 1) : IDevice
{
    private readonly Rng _entropy = new(seed);

    public DateTimeOffset StartedAt { get; set; } = new(2026, 10, 1, 9, 0, 0, TimeSpan.Zero);
    public DateTimeOffset Now => StartedAt.AddSeconds((double)Clock.Frame / Clock.FramesPerSecond);
    public string SystemLanguage { get; set; } = "en";
    public bool IsHeadless => true;
    public WindowMode Window { get; set; } = new(1920, 1080, IsFullScreen: false);
    public List<Uri> OpenedLinks { get; } = [];
    public bool HasQuit { get; private set; }

    public int NextEntropy() => _entropy.NextInt();

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Quit() => HasQuit = true;
}
