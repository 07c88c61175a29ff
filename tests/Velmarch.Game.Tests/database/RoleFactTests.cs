/*
 * Pushes characters of the database through one live view of the codex and gathers the texts whose
 * fitted font size falls below their set size. The facts are read on the detail page, reached
 * through the game's own screens; the foes' names on a list card built alone on a canvas of its
 * own. Each test sets the language before it makes its view, and asserts once after its loop, so
 * that a failure names all the shrunken texts together.
 */
using Quenbrook.Velmarch.Game.Main.UI;
using Quenbrook.Velmarch.Game.Project.Social;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>
/// What the codex tells of every character of the pack: its facts, each in its chip of one width, and a foe's name on
/// the ribbon of its card in the list.
/// </summary>
public sealed class RoleFactTests : PlayedTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_fact_of_every_page_keeps_its_size(string language)
    {
        Driver.EnterMainScene();
        Localizer.Locale = Locale.Find(language)!;
        var sable = BG_Role.GetEntity("Sable")!;
        Get<AchievementService>().RecordGetMate(sable);
        Driver.OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends").Click($"~{sable.f_RoleName.Or("")}");
        // Single also fails the test if the click opened no detail page, or more than one. The
        // page is then refilled for each role, not opened anew.
        var detail = SceneTree.FindAll<BookRoleDetail>().Single();
        List<string> shrunk = [];

        foreach (var role in BG_Role.FindEntities(role => role.f_NpcGroups is { Count: > 0 }))
        foreach (var group in role.f_NpcGroups!)
        {
            // The frame after the refill lets the texts be fitted again; without it the sizes read
            // could be those of the role before.
            detail.SetRoleData(role, group);
            Driver.Frames(1);
            shrunk.AddRange(
                SceneTree
                    .FindAll<Text>()
                    .Where(text => text.Node.Parent?.Name is "BGHP" or "BGProject" or "BGGroup")
                    .Where(text => text.FittedFontSize < text.FontSize)
                    .Select(text => $"{role.f_name}: \"{text.PlainText}\" at {text.FittedFontSize:0.#} px")
            );
        }

        // A role in two groups is shown twice and may report the same text twice, hence Distinct.
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk.Distinct()));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_name_on_the_foe_list_keeps_its_size(string language)
    {
        Driver.EnterTitle();
        Localizer.Locale = Locale.Find(language)!;
        var sheet = new Node("Sheet");
        sheet.Add<Canvas>();
        var item = AssetStore
            .Load<Template>(UIConst.NewCardPrefabConst.RoleNode_S)
            .Instantiate(sheet)
            .Get<RoleDataItem>();
        var name = item.RoleData.RoleName;
        List<string> shrunk = [];

        // A role whose groups are null compares as null == true, which is false, and is passed
        // over.
        foreach (var foe in BG_Role.FindEntities(role => role.f_NpcGroups?.Contains(NpcGroup.EnemyGroup) == true))
        {
            item.SetUpRoleData(foe, isUnlock: true, NpcGroup.EnemyGroup, chosen: null);
            Driver.Frames(1);
            if (name.FittedFontSize < name.FontSize)
                shrunk.Add($"\"{name.PlainText}\" at {name.FittedFontSize:0.#} px");
        }
        // Destroyed before the assertion, which would otherwise leave the sheet in the scene when
        // it throws.
        sheet.Destroy();

        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }
}
