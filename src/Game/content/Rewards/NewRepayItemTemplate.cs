using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>
/// One milestone of the rebate road: a node on the road, the anchors of both sides (the reward group at the outer
/// one, the count at the inner one) and the reward group that the item moves to its side.
/// </summary>
public static class NewRepayItemTemplate
{
    public const string Path = "UI/NewRepayWindow/NewRepayItem";
    public const float Height = 160;
    static readonly Color Node = new(0.95f, 0.75f, 0.3f);

    public static GameObject Build()
    {
        var root = UiFactory.Create("NewRepayItem");
        root.GameObject.SetActive(false);
        root.SizeDelta = new Vector2(720, Height);
        var item = root.GameObject.AddComponent<NewRepayItem>();
        UiKit.Box(root, "Node", new Vector2(34, 34), Vector2.Zero, Node, raycast: false);
        UiKit.Box(root, "LeftPoint", new Vector2(90, 6), new Vector2(-62, 0), Node, raycast: false);
        UiKit.Box(root, "RightPoint", new Vector2(90, 6), new Vector2(62, 0), Node, raycast: false);
        var leftMsgPoint = UiKit.Node(root, "LeftMsgPoint", new Vector2(220, 140), new Vector2(-200, 0));
        var rightMsgPoint = UiKit.Node(root, "RightMsgPoint", new Vector2(220, 140), new Vector2(200, 0));
        UiKit.Node(root, "LeftLevelPoint", new Vector2(120, 40), new Vector2(90, 0));
        UiKit.Node(root, "RightLevelPoint", new Vector2(120, 40), new Vector2(-90, 0));
        // a milestone that can be claimed glows round its reward, so it stands apart from the reached and the unreached
        Breathing(leftMsgPoint);
        Breathing(rightMsgPoint);

        var reward = UiKit.Box(root, "RewardRoot", new Vector2(220, 140), Vector2.Zero, RewardKit.Card);
        reward.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(item.OnRewardClick);
        UiKit.Box(reward.Transform, "CommonReward", new Vector2(56, 56), new Vector2(-60, 20), Color.White, raycast: false);
        var soldierBg = UiKit.Box(reward.Transform, "SoldierBg", new Vector2(70, 70), new Vector2(-60, 20), Color.White, raycast: false);
        CardFaceKit.Dress(soldierBg, null);
        UiKit.Box(soldierBg.Transform, "SoldierIcon", new Vector2(52, 52), Vector2.Zero, Color.White, raycast: false);
        UiKit.Label(reward.Transform, "RewardText", "", 26, new Vector2(130, 40), new Vector2(40, 20), Color.White, TextAnchor.MiddleLeft);
        UiKit.Label(reward.Transform, "HasGetRewardText", "", 24, new Vector2(200, 36), new Vector2(0, -40), RewardKit.Soft);
        var got = UiKit.Box(reward.Transform, "GetRewardRoot", new Vector2(220, 140), Vector2.Zero, new Color(0f, 0f, 0f, 0.5f), raycast: false);
        UiKit.Label(got.Transform, "Mark", "√", 60, new Vector2(80, 80), new Vector2(60, 10), new Color(0.6f, 1f, 0.6f));
        UiKit.Label(root, "LevelText", "", 28, new Vector2(120, 40), Vector2.Zero, UiKit.Gold);
        return UiKit.Finish(item);
    }

    /// <summary>The side's breathing, with a gold glow drawn under the reward group that the item moves there.</summary>
    static void Breathing(Transform side)
    {
        side.GameObject.AddComponent<BoolAnimator>();
        UiKit.Box(side, "Glow", new Vector2(244, 164), Vector2.Zero, UiKit.Gold, raycast: false).GameObject.SetActive(false);
    }
}
