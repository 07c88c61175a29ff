namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The numbered entity collections. Screens and scenes live in the default one, number 0.</summary>
public static class CollectionConst
{
    public static class CollectionId
    {
        public const int UI = 1;
        public const int Skill = 2;
        public const int Role = 3;
        public const int Dice = 4;
        public const int Stage = 5;
    }
}
