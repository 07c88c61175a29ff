namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The face of the battle's speed button: one chevron for each step of speed.</summary>
public sealed class SpeedControl : Component
{
    public required Image Icon { get; set; }

    /// <summary>For speeds 1, 2 and 3.</summary>
    public List<Sprite> Faces { get; set; } = [];

    public void UpdateBtnSprite(int speed) => Icon.Sprite = Faces.ElementAtOrDefault(speed - 1) ?? Icon.Sprite;
}
