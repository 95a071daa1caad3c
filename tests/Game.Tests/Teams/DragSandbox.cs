using System.Numerics;
using Game.Battle;
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Tests.Hub;

namespace Game.Tests.Teams;

/// <summary>The real hub with a line-up of two soldier squads and the tutorial hero, and drags by squad and slot.</summary>
public sealed class DragSandbox : IDisposable
{
    public const SoldierType First = SoldierType.BuBing;
    public const SoldierType Second = (SoldierType)3;
    public const HeroType Hero = (HeroType)7;

    public DragSandbox()
    {
        Hub = new HubSandbox(pastTutorial: true);
        SoldierDataManager.Instance.AddNum(Second, 1);
        SoldierDataManager.Instance.AddSelected(Second, 0);
        HeroDataManager.Instance.AddNum(Hero, 1);
        HeroDataManager.Instance.SetCurSelectHero(Hero);
        Hub.Scene.ReflashSoldiers();
        Hub.Host.Step(2);
    }

    public HubSandbox Hub { get; private set; }

    public void Restart()
    {
        Hub.Restart();
        Hub.Host.Step(2);
    }

    public TeamContenter Squad(SoldierType type) => Hub.Scene.Contents.Single(c => c.ContentType == type);

    public TeamContenter HeroSquad => Hub.Scene.Contents.Single(c => c.ContentType == SoldierType.None);

    public TeamBottom Slot(int index) => Hub.Scene.GetBottom(index)!;

    public Vector2 At(Vector3 world) => Hub.Host.ScreenPoint(world);

    /// <summary>The swipe area under the whole page lets a drag begin, as a finger on it does.</summary>
    public void Drag(TeamContenter squad, Vector3 to)
    {
        TeamInput.Instance!.SetCanMove(true);
        Hub.Host.Drag(At(squad.Transform.Position), At(to));
    }

    public void Drag(TeamContenter squad, TeamBottom slot) => Drag(squad, slot.Transform.Position);

    /// <summary>A point of the ground in view that no slot covers.</summary>
    public Vector3 BareGround => Slot(0).Transform.Position + new Vector3(0, 0, 3.5f);

    public int SavedIndex(SoldierType type) => SoldierDataManager.Instance.GetTeamDatasCopy().Single(t => t.ContentSoldierType == type).TeamIndex;

    public int SavedHeroIndex => HeroDataManager.Instance.GetTeamDatasCopy().Single().TeamIndex;

    public void Dispose() => Hub.Dispose();
}
