namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>An entry of the list beside a map: a pennant that slides out to show its name while it is chosen.</summary>
/// <remarks>Hiding it turns it off and drops its listeners, so a screen must add its own again afterwards.</remarks>
public class TaskButton : Toggle
{
    private const float SlideDistance = 125;
    private const float SlideSeconds = 0.5f;

    /// <summary>Shades it while it is off.</summary>
    public required Image Mask { get; set; }

    /// <summary>Shown under the pointer, with the name at "Tip/Name" if it has such a child.</summary>
    public required Node Light { get; set; }

    public required Image Selected { get; set; }

    private Node Frame => Node.Get("Frame");

    private Text TaskText => Node.Get<Text>("Frame/TaskName");

    /// <summary>Beside the pennant's cloth, since the tip names its quest.</summary>
    private static readonly Side[] TipSides = [Side.Right];

    public void SetTaskName(string name)
    {
        TaskText.Value = name;
        Light.Find<Text>("Tip/Name")?.Value = name;
    }

    /// <summary>Brings its look to the value, even if that is the value that it had.</summary>
    public void ForceSetValue(bool isOn)
    {
        IsOn = isOn;
        OnValueChanged(isOn);
    }

    protected virtual void OnSelected() => Slide(isOut: true);

    protected virtual void OnDeselected() => Slide(isOut: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        TaskText.Node.Active = false;
        (Tints, Moves) = (false, false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (Mask.Enabled, Selected.Enabled, Light.Active) = (true, false, false);
        Changed.AddListener(OnValueChanged);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsOn = false;
        Changed.RemoveAllListeners();
    }

    protected override void OnStateChanged(ControlState state)
    {
        if (!Node.ActiveInHierarchy || IsOn || state is not (ControlState.Hovered or ControlState.Normal))
            return;
        Light.Active = state == ControlState.Hovered;
        StandTip();
    }

    /// <summary>The tip stands off the names and medallions of the map beside it, as a place's own name does.</summary>
    private void StandTip()
    {
        if (!Light.Active || Light.Find("Tip") is not { Active: true } tip || Node.Find("Frame/Cloth") is not { } cloth)
            return;
        LayoutPass.RunNow();
        tip.PlaceBeside(cloth, TipSides);
    }

    private void OnValueChanged(bool isOn)
    {
        (Mask.Enabled, Selected.Enabled) = (!isOn, isOn);
        Light.Find("Tip")?.Active = !isOn;
        if (isOn)
        {
            OnSelected();
            return;
        }
        Light.Active = IsHovered;
        OnDeselected();
    }

    private void Slide(bool isOut)
    {
        TaskText.Node.Active = isOut;
        Frame.TweenLocalX(isOut ? SlideDistance : 0, SlideSeconds);
    }
}
