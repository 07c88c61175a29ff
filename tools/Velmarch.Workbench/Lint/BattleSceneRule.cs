using Quenbrook.Velmarch.Game.Battlefield.Scenes;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>The battlefields that quests name exist, and so do the lessons of the first battles.</summary>
public sealed class BattleSceneRule : ILintRule
{
    public IEnumerable<string> Check()
    {
        foreach (var quest in BG_Quest.FindEntities(quest => IsMissing(quest.f_BattlefieldScene)))
            yield return $"BG_Quest {quest.f_name}: add '{quest.f_BattlefieldScene}' to content/templates/battlefields.";
        foreach (var lesson in BattleScene.TutorialOf(1).Concat(BattleScene.TutorialOf(2)).Where(IsMissing))
            yield return $"The battle's tutorial needs '{lesson}'. Add it to content/templates/tutorial.";
    }

    private static bool IsMissing(string? key) => !string.IsNullOrEmpty(key) && AssetStore.Find<Template>(key) is null;
}
