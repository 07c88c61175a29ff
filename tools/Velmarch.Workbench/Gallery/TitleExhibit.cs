/*
 * Clicks from the consent prompt through the logo and the mode choice to the story's new game,
 * then restarts and takes the free mode the same way. Open clicks a button and photographs what it
 * brings.
 */
namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The road from the logo to the start of a run, in the story and in the free mode.</summary>
public sealed class TitleExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.Click(StartShortcuts.ConsentButton).Until("Canvas/Panel").Wait(1.2f);
        picture("logo");
        driver.Until("ChoseGameUI");
        Take("mode-choice");
        Open("ChoseBtn", "title-story");
        Open("Notice", "notices");
        driver.Click("NoticeUI/close");
        Open("SettingBtn", "settings");
        driver.Click("BackBtn");
        Open("NewGameBtn", "difficulty");
        Open("SelectBtn", "tutorial-question");

        // The tutorial question is left unanswered: a restart leads back to the mode choice, where
        // the other box is picked.
        driver.Game.Restart().EnterMainScene().Click("box2");
        Open("ChoseBtn", "free-notice");
        driver.Click("ChoseGameUI/ConfirmBtn");
        Open("ChoseBtn", "title-free");
        Open("NewGameBtn", "new-free-run");
        driver.OpenOverlay(UIConst.UIName.MessageboxUI, StopCode.LoginFailed);
        Take("message-box");

        void Open(string button, string name)
        {
            driver.Click(button);
            Take(name);
        }

        // Moves the pointer off the button just clicked, so that no hover shows in the picture.
        void Take(string name)
        {
            driver.MoveTo(Vector2.Zero).Wait(0.7f);
            picture(name);
        }
    }
}
