namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class DamagedFileTests : SaveTest
{
    private static readonly Dictionary<string, Func<byte[], byte[]?>> Mishaps = new()
    {
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["emptied"] = _ => [],
        ["noise"] = bytes => [.. bytes.Select(_ => (byte)Rng.Shared.NextInt())],
        ["deleted"] = _ => null,
    };

    public static TheoryData<string> MishapNames => [.. Mishaps.Keys];

    [Theory]
    [MemberData(nameof(MishapNames))]
    public void WithAnyOneFileSpoiltEveryModeStartsOnItsNewestState(string mishap)
    {
        GameModel[] modes = [GameModel.Normal, GameModel.Endless, GameModel.Freedom];
        foreach (var mode in modes)
        {
            NewRun(mode);
            Account.f_MedalNum = 5;
            SaveWith(1000 + (int)mode);
        }
        CommonService.SaveSetting();

        foreach (var (file, sound) in Host.Data.FileNames().ToDictionary(name => name, Host.Data.ReadBytes))
        {
            if (Mishaps[mishap](sound) is { } spoilt)
                Host.Data.WriteBytes(file, spoilt);
            else
                Host.Data.Delete(file);

            StartAgain();
            CommonService.LoadSetting();
            foreach (var mode in modes)
            {
                Enter(mode);
                Assert.Equal((file, 1000 + (int)mode, 5), (file, Money, Account.f_MedalNum));
            }
            Assert.True(
                Saves.GetSummaries(GameModel.Normal)[1].isNull && Saves.GetSummaries(GameModel.Freedom)[1].isNull,
                file
            );
        }
    }

    [Theory]
    [InlineData("Save.dat")]
    [InlineData("AchieveData.dat")]
    [InlineData("gameSaveData.Json")]
    [InlineData("Setting.Json")]
    public void AnUnreadableFileIsSetAsideAndNotOverwritten(string file)
    {
        NewRun();
        Host.Data.WriteText(file, "scribbles");

        StartAgain();
        CommonService.LoadSetting();
        SaveWith(1);

        Assert.Equal("scribbles", Host.Data.ReadText($"{file}.damaged"));
        Assert.True(Host.Data.Exists(file));
    }

    [Theory]
    [InlineData(GameModel.Normal, "Save.dat", "AchieveData.dat")]
    [InlineData(GameModel.Freedom, "AutoModel.dat", "FreeAchieveData.dat")]
    [InlineData(GameModel.Endless, "ChallengeModeData.dat", "ChallengeModeData.spare")]
    public void AKillBetweenTheTwoCopiesOfAnAutoSaveCostsNothing(GameModel mode, string first, string twin)
    {
        NewRun(mode);
        SaveWith(1);
        var older = Host.Data.ReadBytes(first);
        SaveWith(2);
        var newer = Host.Data.ReadBytes(first);

        // The kill fell after the first copy was written, and before its twin was.
        Host.Data.WriteBytes(twin, older);
        Host.Data.WriteBytes(first, newer);
        StartAgain();
        Enter(mode);

        Assert.Equal(2, Money);
    }

    [Fact]
    public void ADamagedSlotIsRefusedAndChangesNothing()
    {
        NewRun();
        SaveWith(3, slot: 3);
        SaveWith(4);
        Host.Data.WriteText("Save3.dat", "scribbles");
        var toasts = Heard<AlertEvents>();

        Assert.False(Saves.Load(3, first: false));

        Assert.Equal(4, Money);
        Assert.Single(toasts);
        Assert.False(Saves.GetSummaries(GameModel.Normal)[3].isNull);
    }

    [Fact]
    public void AFullDiskIsToldAndCostsNoEarlierSave()
    {
        var disk = new FullDisk(Host.Data.Path);
        StartAgain(disk);
        NewRun();
        SaveWith(1);
        var toasts = Heard<AlertEvents>();

        disk.WritesLeft = 0;
        Assert.False(SaveWith(2));
        CommonService.SaveSetting();

        Assert.Equal((1, 2), (toasts.Count, TakeErrors().Length));
        StartAgain(disk);
        Assert.Equal(1, Money);
    }

    [Fact]
    public void ALostTemplateIsMadeAgainFromTheDesignAndNotFromTheStory()
    {
        NewRun();
        Account.f_MedalNum = 9;
        Host.Data.Delete("BlankData.dat");

        Enter(GameModel.Freedom);

        Assert.Equal((0, 0), (Account.f_MedalNum, BG_Player.CountEntities));
        Assert.True(Host.Data.Exists("BlankData.dat"));
    }
}
