namespace Quenbrook.Velmarch.Game.Main.Enums;

/// <summary>What a replacement dialog swaps.</summary>
public enum ReplaceUIType
{
    ReplaceDice = 1,
    ReplaceSkill = 2,
    ReplaceMate = 3,
    ReplaceRelic = 4,
    ReplaceRelicOver = 5,
}
