namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A walk through a few related screens, in a game of its own, that takes their pictures.</summary>
public interface IExhibit
{
    /// <param name="driver">Of a game that has been launched on an empty data folder.</param>
    /// <param name="picture">Takes a picture under the given name.</param>
    void Show(Driver driver, Action<string> picture);
}
