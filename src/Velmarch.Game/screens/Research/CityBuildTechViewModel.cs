namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the research screen.</summary>
public sealed class CityBuildTechUIView(Node root) : ViewBase(root)
{
    public CityBuildTechData BuildTechData { get; } = root.Get<CityBuildTechData>("TechInfo");
    public IReadOnlyList<CityBuildTechEntity> BuildTechEntities { get; } =
    [.. root.Get("CardPanel/TechGroups").FindAll<CityBuildTechEntity>()];
}

/// <summary>The research that is selected, and the one that runs.</summary>
public sealed class CityBuildTechUIModel : ModelBase
{
    public CityBuildTechEntity? CurTechEntity { get; set; }
    public CityBuildTechEntity? UpTechEntity { get; set; }
}

/// <summary>The territory's research, of which one runs at a time. Opening the screen completes what is due.</summary>
public sealed class CityBuildTechViewModel(CityBuildService city, SaveLoadService saves)
    : ViewModelBase<CityBuildTechUIModel, CityBuildTechUIView>(UIConst.UIName.CityBuildTechUI)
{
    protected override void SetupModel()
    {
        foreach (var entry in View.BuildTechEntities)
        {
            WhileAlive.OnClick(entry.TechButton, () => Select(entry));
            WhileAlive.OnClick(entry.UpButton, () => Research(entry));
        }
        ReserveDetailPictures();
    }

    /// <summary>Reserves the picture that the detail shows of each research, which code puts in as one is chosen.</summary>
    private void ReserveDetailPictures()
    {
        var researches = city.GetCityBuildConfig()?.f_BuildTechConfig ?? [];
        var pictures = researches.Select(research => research.f_TechIcon).OfType<Sprite>().Distinct();
        View.View.Find<PictureSet>()?.ReserveFor(View.BuildTechData.Picture, pictures);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<LanguageChangeEvent>(Retranslate);
    }

    protected override void OnEnable()
    {
        Events.Command(StatusEvent.ShowBackBtn);
        var running = city.UpdateBuildTechInfo();
        Model.UpTechEntity = View.BuildTechEntities.FirstOrDefault(entry => entry.buildType == running?.f_BuildType);
        foreach (var entry in View.BuildTechEntities)
            entry.Refresh(city);
        Describe(CityBuildType.Main);
    }

    /// <summary>The tiles and the detail are written as they are shown, and a language chosen meanwhile writes them
    /// again, with the tile chosen still chosen.</summary>
    private void Retranslate()
    {
        var chosen = Model.CurTechEntity is { LightObject.Active: true } lit ? lit : null;
        foreach (var entry in View.BuildTechEntities)
            entry.Refresh(city);
        if (chosen is null)
            Describe(CityBuildType.Main);
        else
            Select(chosen);
    }

    private void Select(CityBuildTechEntity entry)
    {
        if (Model.CurTechEntity is { } previous)
        {
            previous.LightObject.Active = false;
            previous.Offer(false);
        }
        Model.CurTechEntity = entry;
        entry.LightObject.Active = true;
        entry.Offer(Model.UpTechEntity is null && entry.CanBeResearched);
        Describe(entry.buildType);
    }

    private void Research(CityBuildTechEntity entry)
    {
        var endDay = city.ResearchBuildTech(entry.buildType, entry.techLevel);
        if (endDay <= 0)
        {
            Events.Publish(new AlertEvents { Message = GameText.Get("RPG_CityBuild_Tips1") });
            return;
        }

        Model.UpTechEntity = entry;
        entry.Offer(false);
        entry.ShowRunning(endDay);
        Describe(entry.buildType);
        Events.Command(StatusEvent.Update);
        saves.Save(SaveLoadService.AutoSlot);
    }

    private void Describe(CityBuildType type) =>
        View.BuildTechData.Show(type, city.GetBuildTechInfo(type)?.f_TechLevel ?? 0, city);
}
