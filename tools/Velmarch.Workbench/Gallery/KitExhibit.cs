namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>Every piece of the widget kit on one sheet.</summary>
public sealed class KitExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        AssetStore.Load<Template>("kit/sampler").Instantiate();
        driver.Wait(0.5f);
        picture("kit");
        driver.Click("Dialog/Choice");
        driver.Wait(0.2f);
        picture("kit-dropdown");
    }
}
