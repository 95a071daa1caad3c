/*
 * Runs GameSceneTeam3.InitTeam1 around a centre point set beforehand and compares the result with
 * the saved line-up in SoldierDataManager. The builder makes its own slots, puts one container on
 * a slot for each saved squad and one for the hero, and fills each with its units and card.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Soldiers;

namespace Game.Tests.Teams;

/// <summary>The slot-grid builder nothing calls: the saved line-up on a grid of its own with fighting containers.</summary>
public sealed class SlotGridBuilderTests
{
    [Fact]
    public void The_saved_squads_and_the_hero_stand_on_the_builder_s_own_slots_keeping_their_cards()
    {
        using var field = new DragSandbox();
        var builder = new GameObject("GameSceneTeam3").AddComponent<GameSceneTeam3>();
        var centre = new GameObject("CenterPoint");
        centre.Transform.Position = new Vector3(30, 0, 0);
        builder.CenterPoint = centre.Transform;
        builder.InitTeam1();

        Assert.Equal(25, builder.Bottoms.Count);
        Assert.All(builder.Bottoms, b => Assert.Same(centre.Transform, b.Transform.Parent));
        var squads = SoldierDataManager.Instance.GetTeamDatasCopy();
        // The one container beyond the saved squads is the hero's.
        Assert.Equal(squads.Count + 1, builder.Contenters.Count);
        foreach (var content in builder.Contenters)
        {
            Assert.Same(builder.GetBottom(content.TeamIndex)!.Transform, content.Transform.Parent);
            // The search includes children, so the filter keeps those on the container's own
            // object and catches a doubled component.
            Assert.Single(content.GameObject.GetComponentsInChildren<TeamContenter>(true), c => c.GameObject == content.GameObject);
            // A container whose soldier type is None holds the hero, so its card ID comes from the
            // hero type.
            int id = content.ContentType != SoldierType.None ? (int)content.ContentType : (int)content.ContentHeroType;
            Assert.Equal(id, content._soldierData!.ID);
            Assert.Equal(content.TeamNum, content.soldierObjs.Count);
        }
        Assert.Equal(builder.SolderDatas.Select(d => d.ID).Order(), SoldierDataManager.Instance.GetAllSelectedDatas().Select(d => d.ID).Order());
    }
}
