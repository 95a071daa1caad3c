namespace Game.Battle.States;

/// <summary>The fight-item choice before the first wave; moves on at once until the choice window is built.</summary>
public class ChooseFightItemOneSceneState : MoveOnSceneState
{
    public ChooseFightItemOneSceneState() : base(SceneStateType.ChooseFightItem_One) { }
}
