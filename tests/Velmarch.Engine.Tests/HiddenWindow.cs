namespace Quenbrook.Velmarch.Engine.Tests;

/// <summary>A desktop whose window is there but may not draw, as when it is minimised.</summary>
internal sealed class HiddenWindow : IDevice
{
    private readonly HeadlessDevice _machine = new();

    public DateTimeOffset Now => _machine.Now;
    public string SystemLanguage => _machine.SystemLanguage;
    public bool IsHeadless => false;

    public WindowMode Window
    {
        get => _machine.Window;
        set => _machine.Window = value;
    }

    public int NextEntropy() => _machine.NextEntropy();

    public void OpenLink(Uri address) => _machine.OpenLink(address);

    public void Quit() => _machine.Quit();
}
