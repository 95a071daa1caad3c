namespace Game.Battle.States;

/// <summary>The fight-item choice before the third wave; moves on at once until the choice window is built.</summary>
public class ChooseFightItemThreeSceneState : MoveOnSceneState
{
    public ChooseFightItemThreeSceneState() : base(SceneStateType.ChooseFightItem_Three) { }
}
