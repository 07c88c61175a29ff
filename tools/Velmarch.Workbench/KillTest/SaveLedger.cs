namespace Quenbrook.Velmarch.Workbench;

/// <summary>
/// Follows what the killed games say they did. A load must find the last mark that was reported saved,
/// or one whose save a kill has cut off since.
/// </summary>
public sealed class SaveLedger
{
    private readonly Dictionary<string, HashSet<int>> acceptable = [];

    public List<string> Losses { get; } = [];

    public int NextMark { get; private set; } = 1;

    public void Enter(string line)
    {
        if (line.Split(' ') is not [var verb and ("saving" or "saved" or "found"), var save, var number])
        {
            Losses.Add(line);
            return;
        }

        var mark = Arguments.ParseNumber(number);
        NextMark = Math.Max(NextMark, mark + 1);
        var marks = acceptable.GetValueOrDefault(save);
        if (verb == "saved")
            acceptable[save] = [mark];
        else if (verb == "saving")
            marks?.Add(mark);
        else if (marks?.Contains(mark) == false)
            Losses.Add($"{save} held {mark} in place of {string.Join(" or ", marks)}");
    }
}
