using Engine.Runtime;
using Game.Core.UI;

namespace Game.Services.Bridges;

/// <summary>
/// The contact button: a click copies the operator's contact number and says so; without a number, or when the
/// clipboard refused it, it says that instead of claiming a copy that did not happen.
/// </summary>
public sealed class CopyQQ : Behaviour
{
    public const string CopiedTip = "已复制到粘贴板";
    public const string NoContactTip = "暂无客服联系方式";
    public const string CopyFailedTip = "复制失败，请稍后再试";

    protected override void Start()
    {
        var button = GetComponent<ButtonAnimation>();
        if (button == null)
        {
            Logger.Warning($"{GameObject.Name}: the contact button has no ButtonAnimation");
            return;
        }
        button.m_OnClick.AddListener(CopyQQClick);
    }

    public void CopyQQClick()
    {
        var bridge = AndroidController.Instance;
        if (bridge == null)
        {
            Logger.Warning("contact copy: the platform bridge is not started");
            return;
        }
        if (!AndroidController.HasContactNumber) ITipsView.Port.View?.ShowTips(NoContactTip);
        else ITipsView.Port.View?.ShowTips(bridge.CopyQQ() ? CopiedTip : CopyFailedTip);
    }
}
