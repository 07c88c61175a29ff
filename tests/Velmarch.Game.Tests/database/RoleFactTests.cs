using Quenbrook.Velmarch.Game.Main.UI;
using Quenbrook.Velmarch.Game.Project.Social;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>The facts that the codex gives of every character of the pack, each in its chip of one width.</summary>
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
        var detail = SceneTree.FindAll<BookRoleDetail>().Single();
        List<string> shrunk = [];

        foreach (var role in BG_Role.FindEntities(role => role.f_NpcGroups is { Count: > 0 }))
        foreach (var group in role.f_NpcGroups!)
        {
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

        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk.Distinct()));
    }
}
