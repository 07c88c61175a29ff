/*
 * Lays cards and relics out in pages of up to 24 and takes one picture of each page. Show passes
 * both lists to one local function, which builds a sheet, fills it, waits, takes the picture and
 * destroys the sheet before the next is made, so pages do not pile up in the scene.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>Every card and relic of the pack on contact sheets, so that a text too long for its face is noticed.</summary>
public sealed class CardPoolExhibit : IExhibit
{
    private const int Columns = 8;
    private const int Rows = 3;
    private static readonly Vector2 Cell = new(236, 350);

    public void Show(Driver driver, Action<string> picture)
    {
        var cards = BG_Skill.FindEntities().OrderBy(card => card.f_OwnnerType);
        ShowAll("cards", NewCardType.SkillCard, cards);
        ShowAll("relics", NewCardType.HolyRelicCard, BG_HolyRelic.FindEntities());

        void ShowAll(string name, NewCardType type, IEnumerable<Engine.Tables.Row> rows)
        {
            foreach (var (page, chunk) in rows.Chunk(Columns * Rows).Index())
            {
                var sheet = AssetStore.Load<Template>("kit/sheet").Instantiate();
                foreach (var (place, row) in chunk.Index())
                {
                    var card = AssetStore.Load<Template>("NewCard").Instantiate(sheet);
                    card.Get<SetCardData>().SetData(type, row);
                    card.Scale = new(SetCardData.RestingScale);
                    // Centres the grid on the sheet's origin: place 0 gives (-3.5, 1) cells, or
                    // (-826, 350), and place 23 gives (3.5, -1) cells, or (826, -350).
                    card.LocalPosition =
                        Cell * new Vector2(place % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - place / Columns);
                }

                driver.Wait(0.1f);
                picture($"pool-{name}-{page + 1}");
                sheet.Destroy();
            }
        }
    }
}
