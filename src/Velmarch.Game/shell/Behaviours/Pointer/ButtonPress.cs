namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Raises its event ten times a second for as long as it is held down, though not at the press itself.</summary>
public sealed class ButtonPress : Component, IPressHandler, IReleaseHandler
{
    private const float RepeatSeconds = 0.1f;

    private Lifetime? _hold;

    public WidgetEvent ButtonPressEvent { get; } = new();

    public void OnPointerDown(PointerEvent e)
    {
        _hold?.End();
        Repeat(_hold = Lifetime.CreateChild()).Forget();
    }

    public void OnPointerUp(PointerEvent e) => _hold?.End();

    protected override void OnDisabled() => _hold?.End();

    private async Task Repeat(Lifetime hold)
    {
        while (!hold.IsEnded)
        {
            await hold.Delay(RepeatSeconds);
            ButtonPressEvent.Invoke();
        }
    }
}
