namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>The task button of a side story, with the face of the one whom it concerns.</summary>
public sealed class BranchTaskButton : TaskButton
{
    private const float DimmedAlpha = 0.6f;

    private Image Portrait => Node.Get<Image>("Frame/PortraitMask/Portrait");

    private Image Icon => Node.Get<Image>("Frame/Icon");

    /// <summary>Null keeps the picture that it has.</summary>
    public void SetIcon(Sprite? icon) => Icon.Sprite = icon ?? Icon.Sprite;

    /// <inheritdoc cref="SetIcon"/>
    public void SetPortrait(Sprite? portrait) => Portrait.Sprite = portrait ?? Portrait.Sprite;

    protected override void OnSelected()
    {
        Portrait.Alpha = DimmedAlpha;
        base.OnSelected();
    }

    protected override void OnDeselected()
    {
        Portrait.Alpha = 1;
        base.OnDeselected();
    }
}
