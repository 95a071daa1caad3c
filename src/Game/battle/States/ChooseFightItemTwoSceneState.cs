namespace Game.Battle.States;

/// <summary>The fight-item choice before the second wave.</summary>
public class ChooseFightItemTwoSceneState : BaseChooseFightItemSceneState
{
    public ChooseFightItemTwoSceneState() : base(SceneStateType.ChooseFightItem_Two) { }
}
