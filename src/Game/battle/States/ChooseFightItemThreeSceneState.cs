namespace Game.Battle.States;

/// <summary>The fight-item choice before the third wave.</summary>
public class ChooseFightItemThreeSceneState : BaseChooseFightItemSceneState
{
    public ChooseFightItemThreeSceneState() : base(SceneStateType.ChooseFightItem_Three) { }
}
