namespace Game.Battle.States;

/// <summary>The fight-item choice before a random item; moves on at once until the choice window is built.</summary>
public class RandomChooseFightItemSceneState : MoveOnSceneState
{
    public RandomChooseFightItemSceneState() : base(SceneStateType.RanDomChooseFightItem) { }
}
