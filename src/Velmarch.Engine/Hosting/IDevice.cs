namespace Quenbrook.Velmarch.Engine.Hosting;

/// <summary>A window's size in pixels, and whether it fills the display.</summary>
public readonly record struct WindowMode(int Width, int Height, bool IsFullScreen);

/// <summary>What the engine needs of the machine it runs on: the desktop, or the workbench's stand-in for it.</summary>
public interface IDevice
{
    /// <summary>The wall clock, in local time.</summary>
    DateTimeOffset Now { get; }

    /// <summary>A tag such as "en-GB" or "zh-CN".</summary>
    string SystemLanguage { get; }

    /// <summary>True when nothing is shown or heard, so that decoding for it would be wasted.</summary>
    bool IsHeadless { get; }

    WindowMode Window { get; set; }

    int NextEntropy();

    void OpenLink(Uri address);

    /// <summary>Asks the host to stop after this frame.</summary>
    void Quit();
}
