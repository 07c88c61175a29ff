namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Anchors its node to the part of the screen that nothing covers.</summary>
public sealed class NotchScreen : ScreenFitter
{
    /// <summary>In screen pixels. A window has no notch, so it is the whole screen unless given.</summary>
    public Rect SafeArea { get; set; } = Screen.Area;

    protected override void OnStart() =>
        (Node.AnchorMin, Node.AnchorMax) = (SafeArea.Min / ScreenSize, SafeArea.Max / ScreenSize);
}
