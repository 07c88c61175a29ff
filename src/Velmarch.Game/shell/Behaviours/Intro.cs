namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Loads the root scene in the background of an opening scene, which stays.</summary>
public sealed class Intro : Component
{
    protected override void OnStart() => SceneTree.LoadAsync(SceneConst.SceneName.RootScene).Forget();
}
