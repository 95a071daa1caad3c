using Game.Data.Profile;

namespace Game.Battle.States;

/// <summary>
/// The first wave, with the opening: the army waits (for the story at level 0), then the deploy hint, half a
/// second, the kick-off banner, and only then the fight.
/// </summary>
public class AttackBoCiFirstSceneState : BaseAttackBoCiSceneState
{
    static readonly string[] storyTexts =
    {
        "你是卡洛维王国唯一的国王\n因为几十年的停滞不前\n你的国家不再强大\n失去了曾经的霸主地位\n士兵们纷纷离去……",
        "慢慢的\n你身边只剩下了一个亲信",
        "每次一个人的时候\n你总会想起曾经强大的国家",
    };

    public AttackBoCiFirstSceneState() : base(SceneStateType.AttackBoCi_One) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        if (GameScene.Instance is { } scene)
            foreach (var unit in scene.soldierObjs1) unit.SceneUpdateCall = UnitHolds.Hold;
        if (UserData.Instance.GetGameLevel() == 0) StoryWindow.Show(storyTexts, StartFight);
        else StartFight();
    }

    void StartFight()
    {
        if (!IsCurrent) return;
        var hud = GameSceneUI.Instance;
        hud?.CheckGuideDeploy();
        GameScene.Instance?.DoDelay(0.5f, KickOff);
    }

    void KickOff()
    {
        if (!IsCurrent) return;
        var hud = GameSceneUI.Instance;
        if (hud == null) Fight();
        else hud.ShowKaiZhanEffect(Fight);
    }

    void Fight()
    {
        if (!IsCurrent) return;
        GameSceneUI.Instance?.ShowStopBtn(UserData.Instance.PassGuide());
        SetAttack(0);
    }

    public override SceneStateEndType CheckSceneStateEnd() => CheckAttackEnd(0);
}
