namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>A task button with a row of stars, which shrinks to a number to make room for the name.</summary>
public abstract class LevelTaskButton : TaskButton
{
    private const char Star = '★';

    public int Level { get; private set; }

    public void SetLevel(int level)
    {
        Level = level;
        LevelChange();
    }

    protected override void OnSelected()
    {
        base.OnSelected();
        LevelChange();
    }

    protected override void OnDeselected()
    {
        LevelChange();
        base.OnDeselected();
    }

    private void LevelChange() => Node.Get<Text>("Frame/Level").Value = IsOn ? $"{Level}{Star}" : new(Star, Level);
}

/// <summary>The task button of a quest.</summary>
public sealed class MainTaskButton : LevelTaskButton;

/// <summary>The task button of a random event.</summary>
public sealed class RandomTaskButton : LevelTaskButton;
