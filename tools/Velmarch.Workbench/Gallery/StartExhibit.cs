/*
 * Photographs the consent prompt as the game starts, opens and closes its three panels in turn,
 * then enters the root scene and shows the loading cover there. The panels come first because they
 * hang on the prompt's own buttons.
 */
using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The consent prompt with its three panels, and the cover over a change of scene.</summary>
public sealed class StartExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.Wait(0.5f);
        picture("consent");
        ShowPanel("consent-agreement", "AgreementBtn", "AgreementTips/Page/Return");
        ShowPanel("consent-policy", "PolicyBtn", "PolicyTips/Page/Return");
        ShowPanel("consent-leave", "CancelBtn", "ReturnBtn");

        driver.EnterRoot();
        VelmarchGame.Get<UIManager>().LoadingDisplay?.Loading(2, null, null);
        driver.Wait(1.3f);
        picture("loading");

        // Closes the panel after the picture, so that the prompt's next button can be reached.
        void ShowPanel(string name, string open, string close)
        {
            driver.Click(open).Wait(0.5f);
            picture(name);
            driver.Click(close);
        }
    }
}
