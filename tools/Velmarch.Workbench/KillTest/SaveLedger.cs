namespace Quenbrook.Velmarch.Workbench;

/// <summary>
/// Follows what the killed games say they did. A load must find the last mark that was reported saved,
/// or one whose save a kill has cut off since; a slot that was ever saved must have a filled summary. A download brings back the marks of the last upload, and one that a
/// kill cut short must leave either all of them or none.
/// </summary>
public sealed class SaveLedger
{
    /// <summary>The marks that the preferences file holds, which stays on this computer.</summary>
    public const string Preferences = "preferences";

    private Dictionary<string, HashSet<int>> acceptable = [];

    /// <summary>The marks that the cloud may hold for each save.</summary>
    private Dictionary<string, HashSet<int>> cloud = [];

    private Dictionary<string, HashSet<int>>? uploading;
    private Dictionary<string, HashSet<int>>? beforeDownload;

    /// <summary>While the next game reads what a cut-short download left: the profiles that it may be.</summary>
    private List<Dictionary<string, HashSet<int>>>? profiles;

    public List<string> Losses { get; } = [];

    public int NextMark { get; private set; } = 1;

    /// <summary>How many games were killed while a download replaced their files.</summary>
    public int KillsInDownloads { get; private set; }

    public void Enter(string line)
    {
        if (EnterTransfer(line) || EnterSummary(line))
            return;
        if (line.Split(' ') is not [var verb and ("saving" or "saved" or "found"), var save, var number])
        {
            Losses.Add(line);
            return;
        }

        var mark = Arguments.ParseNumber(number);
        NextMark = Math.Max(NextMark, mark + 1);
        var marks = acceptable.GetValueOrDefault(save);
        if (verb == "saved")
        {
            acceptable[save] = [mark];
        }
        else if (verb == "saving")
        {
            // The game has read every save before it saves one.
            profiles = null;
            marks?.Add(mark);
        }
        else if (marks?.Contains(mark) == false)
        {
            Losses.Add($"{save} held {mark} in place of {string.Join(" or ", marks)}");
        }
        else
        {
            CheckWhole(save, mark);
        }
    }

    /// <summary>The game has ended, killed or not.</summary>
    public void GameEnded()
    {
        if (uploading is not null)
            cloud = Union(cloud, uploading);
        if (beforeDownload is not null)
        {
            KillsInDownloads++;
            profiles = [beforeDownload, cloud];
        }
        (uploading, beforeDownload) = (null, null);
    }

    /// <summary>A slot that was ever saved must show as filled.</summary>
    private bool EnterSummary(string line)
    {
        if (line.Split(' ') is not ["summary", var save, var state])
            return false;
        if (state != "filled" && acceptable.ContainsKey(save))
            Losses.Add($"the summary of {save} was {state}");
        return true;
    }

    private bool EnterTransfer(string line)
    {
        switch (line)
        {
            case "uploading":
                uploading = Copy(acceptable).Where(save => save.Key != Preferences).ToDictionary();
                break;
            case "uploaded":
                (cloud, uploading) = (uploading ?? cloud, null);
                break;
            case "upload failed":
                uploading = null;
                break;
            case "downloading":
                beforeDownload = Copy(acceptable);
                acceptable = Union(acceptable, cloud);
                break;
            case "downloaded":
                acceptable = Union(Copy(acceptable).Where(save => !cloud.ContainsKey(save.Key)).ToDictionary(), cloud);
                beforeDownload = null;
                break;
            case "download failed":
                (acceptable, beforeDownload) = (beforeDownload ?? acceptable, null);
                break;
            default:
                return false;
        }
        return true;
    }

    private void CheckWhole(string save, int mark)
    {
        if (profiles is null)
            return;
        profiles = [.. profiles.Where(profile => profile.GetValueOrDefault(save)?.Contains(mark) != false)];
        if (profiles.Count == 0)
        {
            Losses.Add($"a download cut short left a profile of two kinds: {save} held {mark}");
            profiles = null;
        }
    }

    private static Dictionary<string, HashSet<int>> Copy(Dictionary<string, HashSet<int>> marks) =>
        marks.ToDictionary(save => save.Key, save => save.Value.ToHashSet());

    private static Dictionary<string, HashSet<int>> Union(
        Dictionary<string, HashSet<int>> first,
        Dictionary<string, HashSet<int>> second
    )
    {
        var union = Copy(first);
        foreach (var (save, marks) in second)
            union[save] = [.. union.GetValueOrDefault(save) ?? [], .. marks];
        return union;
    }
}
