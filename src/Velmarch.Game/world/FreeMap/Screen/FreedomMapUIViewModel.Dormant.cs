namespace Quenbrook.Velmarch.Game.World.UI;

// Operations that no widget is wired to.
public sealed partial class FreedomMapUIViewModel
{
    /// <inheritdoc cref="WorldExit.QuitGame"/>
    public void QuitGame() => WorldExit.QuitGame(Events, Scenes, UI);

    public static void ShowStageType(Node type) => type.Active = true;

    /// <summary>Shows the shadow; the free mode's maps have no row of the campaign's to read.</summary>
    public static void SetShadow(Image shadow, BG_Map? map) => shadow.Node.Active = true;

    public static Vector3 GetPosition(BG_RPGMap point) => new(point.f_Position, 0);

    /// <inheritdoc cref="FreeEventPanel.ArrowControl"/>
    public void ArrowControl() => View.QuestPanel.ArrowControl();
}
