namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Makes the right button mean "back" while its node is shown.</summary>
public sealed class MouseReturn : Component
{
    /// <summary>For a panel that closes by itself; it does so in a tutorial too.</summary>
    public Action? OnReturn { get; set; }

    protected override void OnUpdate()
    {
        if (!Pointer.WentUp(PointerButton.Right))
            return;
        OnReturn?.Invoke();
        if (!VelmarchGame.Get<TeachingService>().IsInTeaching)
            VelmarchGame.Get<EventBus>().Publish<MouseGetBack>();
    }
}
