using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Game.Battlefield.Trees;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// Every tree builds, a row names it or not. It runs after the rules of rows, so that a tree that a relic or a card names
/// is told with that row.
/// </summary>
public sealed class TreeBuildRule : FileRule
{
    internal override ReadingTier Tier => ReadingTier.Kinds;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        [
            .. ContentFolder
                .Files(TreeAsset.Folder, ".yaml")
                .SelectMany(file => files.Attempt(() => BattleTrees.Build(new TreeAsset(file.Stem, file.Yaml)))),
        ];
}
