namespace Quenbrook.Velmarch.Game.Project.Audio;

/// <summary>The sounds that a button can be wired to.</summary>
public sealed class AudioTrigger : Component
{
    /// <summary>The usual click unless set.</summary>
    public string? Clip { get; set; }

    public void PlayBtnSound() =>
        AudioManager.Instance.PlaySound(string.IsNullOrEmpty(Clip) ? AudioConst.SoundConst.ButtonClick : Clip);

    public void PlaySweepSound() => AudioManager.Instance.PlaySound(AudioConst.SoundConst.BlankClick);

    public void PlayOpenGameUIOnclick() => AudioManager.Instance.PlaySound(AudioConst.SoundConst.GameStart);
}

/// <summary>Sounds every click on a control, in any scene, so that no button needs wiring for the usual click.</summary>
public sealed class ControlSounds : Component
{
    protected override void OnEnabled() => Control.Activated += Play;

    protected override void OnDisabled() => Control.Activated -= Play;

    private void Play(Control control)
    {
        if (control.Sound != "")
            AudioManager.Instance.PlaySound(control.Sound ?? AudioConst.SoundConst.ButtonClick);
    }
}
