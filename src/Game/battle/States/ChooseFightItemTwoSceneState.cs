namespace Game.Battle.States;

/// <summary>The fight-item choice before the second wave; moves on at once until the choice window is built.</summary>
public class ChooseFightItemTwoSceneState : MoveOnSceneState
{
    public ChooseFightItemTwoSceneState() : base(SceneStateType.ChooseFightItem_Two) { }
}
