/*
 * Holds scene names as compile-time constants. Some identifiers differ from their values, as
 * RootScene does from "Project", so a renamed scene file needs its value changed here, while
 * callers can keep the identifier.
 */
namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The scenes, by the names of their files in <c>content/scenes</c>.</summary>
public static class SceneConst
{
    public static class SceneName
    {
        public const string StartScene = "Start";
        public const string LogoScene = "LogoScene";
        public const string RootScene = "Project";
        public const string MainScene = "MainScene";
        public const string BattleScene = "Battle";
        public const string WorldScene = "World";
        public const string EndlessWorldScene = "EndlessWorld";
        public const string FreedomWorldScene = "FreedomWorld";
    }
}
