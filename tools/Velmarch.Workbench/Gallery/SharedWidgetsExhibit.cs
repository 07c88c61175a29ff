/*
 * Builds two pictures by hand on a sheet of its own: a table of cards, then the mate's dialog over
 * a dimmed backdrop. The local functions share that sheet: Make and Card put widgets on it, and
 * Take photographs it and empties it for the next picture.
 */
using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The cards and panels that the screens share, each on its own.</summary>
public sealed class SharedWidgetsExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.EnterRoot();
        var sheet = new Node("Sheet");
        sheet.Add<Canvas>();
        sheet.Add<Image>().Color = Rgba.Parse("night");
        var mate = BG_Role.Resolve("Hild")!;

        // One card stands for each type, the first that the table yields.
        var oneOfEachType = BG_Skill
            .FindEntities(card => card.f_OwnnerType == SkillOwnner.Self)
            .DistinctBy(card => card.f_SkillType);
        // Six cards fill the row: index 0 stands at -775 and index 5 at -775 + 1550 = 775, so the
        // row is centred.
        foreach (var (index, skill) in oneOfEachType.Take(6).Index())
            Card(NewCardType.SkillCard, skill, new(-775 + 310 * index, 310));
        Card(NewCardType.HolyRelicCard, BG_HolyRelic.Resolve("Handbell")!, new(-775, -220)).ShowCardDetail();
        Card(NewCardType.Role, mate, new(0, -220)).ShowCardDetail();
        Take("cards");

        // A dialog stands over the screen that opened it, which dims behind it.
        var backdrop = new Node("Backdrop", sheet) { Size = Screen.Size }.Add<Image>();
        (backdrop.Sprite, backdrop.Brightness) = (AssetStore.Load<Sprite>("backdrops/camp"), 0.45f);
        Make("MateInfo").Get<SetMateInfo>().Setup(mate);
        driver.Hover("MateInfo/Skills/Skill2");
        Take("mate-info");

        Node Make(string template) => AssetStore.Load<Template>(template).Instantiate(sheet);

        SetCardData Card(NewCardType type, Row row, Vector2 at)
        {
            var card = Make("NewCard").Get<SetCardData>();
            card.Node.LocalPosition = at;
            card.SetData(type, row);
            return card;
        }

        // Destroys the children but not the sheet, whose canvas and night colour serve the next
        // picture. Whatever a picture needs must therefore be made after the previous Take.
        void Take(string name)
        {
            driver.Wait(0.3f);
            picture(name);
            sheet.DestroyChildren();
        }
    }
}
