using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Core.UI;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;
using Game.Tests.Host;

namespace Game.Tests.Collection;

/// <summary>
/// The real game booted headless in a scope of its own into the main scene with the card screens on the hub's
/// pages, the errors its log shows from then on, and frames by game time.
/// </summary>
public sealed class CollectionStage : IDisposable
{
    public readonly List<string> Errors = new();

    public CollectionStage(GameHost? host = null)
    {
        Host = host ?? GameHost.Boot(pastTutorial: true);
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 120))
            throw new InvalidOperationException("the main scene did not load");
        UIManager.Init();
        Logger.Sink = (level, message) => { if (level >= LogLevel.Error) Errors.Add(message); };
    }

    public GameHost Host { get; }
    public UserData Profile => UserData.Instance;
    public CardsPageController CardsPage => CardsPageController.Instance ?? throw new InvalidOperationException("the hub has no soldier page");
    public HeroPageController HeroPage => HeroPageController.Instance ?? throw new InvalidOperationException("the hub has no hero page");
    public ComposeUIController Furnace => SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<ComposeUIController>(true)).First();

    public void Step(int frames = 1) => Host.Step(frames);

    public static SoldierData Card(int type) => SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)type);

    public static HeroData HeroCard(HeroType type) => HeroDataManager.Instance.GetCopyHeroDataInId(type);

    /// <summary>Owns the card with <paramref name="spares"/> spare copies, at <paramref name="stars"/> stars.</summary>
    public static SoldierData Own(int type, int spares = 0, int stars = 0)
    {
        var manager = SoldierDataManager.Instance;
        if (!Card(type).IsUnLock) manager.AddNum((SoldierType)type, 1);
        manager.AddAdvancedLev((SoldierType)type, spares, stars);
        return Card(type);
    }

    public static HeroData OwnHero(HeroType type, int spares = 0, int stars = 0)
    {
        var manager = HeroDataManager.Instance;
        if (!HeroCard(type).IsUnLock) manager.AddNum(type, 1);
        manager.AddAdvancedLev(type, spares, stars);
        return HeroCard(type);
    }

    public void Money(double gold, double diamonds)
    {
        Profile.SetGold(gold, false);
        Profile.SetDiamond(diamonds);
    }

    /// <summary>The last toast shown through the game's tip window.</summary>
    public static string LastTip => Window<TotalTipsWindow>()?.txt.Content ?? "";

    /// <summary>The open window of that class, topmost first; null when none is open.</summary>
    public static T? Window<T>() where T : UIWindowBase
    {
        foreach (UIType layer in Enum.GetValues<UIType>())
            if (UIManager.GetWindows(layer).OfType<T>().LastOrDefault(w => w.IsOpen) is { } w) return w;
        return null;
    }

    /// <summary>Frames covering at least <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / GameHost.FrameDelta) + 1);

    public void Click(Component c) => Host.Click(c.GameObject);

    /// <summary>Quits and relaunches on the same data folder; this stage is done with.</summary>
    public CollectionStage Restart() => new(Host.Restart());

    public void Dispose() => Host.Dispose();
}
