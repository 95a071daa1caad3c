using Engine.Runtime;
using Game.Core;
using Game.Core.UI;

namespace Game.Services.Bridges;

/// <summary>The contact button: a click copies the operator's contact number and, when that worked, says so.</summary>
public sealed class CopyQQ : Behaviour
{
    public const string CopiedTip = "已复制到粘贴板";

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
        if (bridge.CopyQQ()) GameEntry.Instance?.ShowTips(CopiedTip);
    }
}
