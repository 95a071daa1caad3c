using System.Numerics;
using Engine.Runtime;

namespace Game.Battle;

public partial class GameSceneUI
{
    public void ShowHpTips(bool isUp, long Num, Transform TargetTrans) { }

    public void ShowCritTips(Transform TargetTrans) { }

    public void ShowGoldEffect(Vector3 position) { }

    public void ShowChat(string text, Transform FollowTarget, bool IsFollow) { }
}
