using Engine.Runtime;
using Game.Battle;
using Game.Battle.Hud;
using Game.Abilities.FightItems;

namespace Playthrough;

/// <summary>
/// The player in a fight: takes a free fight-item choice (one that wants a video is given up), fires the fight
/// items it holds and the hero's skills when their cooldown is over, and at the end takes the reward and goes home.
/// </summary>
public sealed class BattlePilot(Pointer hand, TeamBench.ScriptedMouse mouse)
{
    /// <summary>The result window's ways out, best first: the plain claim, the level-passed tip, home.</summary>
    static readonly string[] ResultButtons = { "Btn", "OkBtn", "ReturnBtn" };

    public string Act()
    {
        var scene = GameScene.Instance;
        if (scene?.Root is { ChildCount: > 0 } result && Ui.FindButton(result, out var at, ResultButtons))
        {
            hand.Tap(at);
            return "result: " + Name(result, at);
        }
        if (scene == null || scene.gameEnd) return "";
        foreach (var choice in Objects<ChooseFightItemWindow>())
        {
            var t = choice.Transform;
            bool free = choice.NormalRoot is { ActiveInHierarchy: true };
            if (free && Ui.FindButton(t, out var ok, "OkBtn")) { hand.Tap(ok); return "fight item: take the free one"; }
            if (!free && Ui.FindButton(t, out var cancel, "CancelBtn")) { hand.Tap(cancel); return "fight item: give up the video offer"; }
        }
        foreach (var item in Objects<SkillItem>())
            if (item.CoolRoot is { ActiveSelf: false } && item._Skill is { LeftCoolTime: <= 0 } && Ui.Tappable(item.Transform, out var skill))
            {
                hand.Tap(skill);
                return "hero skill " + item.GameObject.Name;
            }
        foreach (var item in Objects<FightItemBtn>())
            if (item.CoolRoot is { ActiveSelf: false } && item._ItemData is { } data && Ui.Tappable(item.Transform, out var use))
            {
                if (data.RangeType == Game.Abilities.FightItems.FightItemRangeType.NoRange)
                {
                    hand.Tap(use);
                    return "fight item " + data.ItemType;
                }
                // a ranged item is dragged out of its button onto the enemies' thick
                var to = EnemyCentre(scene) is { } c ? mouse.ScreenPoint(c) : use with { Y = use.Y - 400 };
                if (use.Y - to.Y < 320) to = to with { Y = use.Y - 320 };
                hand.Drag(use, to);
                return "fight item " + data.ItemType + " dragged onto the enemies";
            }
        return "";
    }

    static System.Numerics.Vector3? EnemyCentre(GameScene scene)
    {
        var sum = System.Numerics.Vector3.Zero;
        int n = 0;
        foreach (var u in scene.soldierObjs2)
            if (!u.isDeath && u.GameObject.ActiveInHierarchy) { sum += u.Transform.Position; n++; }
        return n > 0 ? sum / n : null;
    }

    static string Name(Transform root, System.Numerics.Vector2 at) => Engine.UI.EventSystem.Current?.RaycastAt(at)?.Name ?? root.GameObject.Name;

    static IEnumerable<T> Objects<T>() where T : Component
    {
        foreach (var root in SceneManager.AllRoots())
            foreach (var c in root.GetComponentsInChildren<T>())
                if (c.GameObject.ActiveInHierarchy) yield return c;
    }
}
