using Engine.Runtime;
using Engine.UI;
using Game.Config;

namespace Game.Screens.Hub;

/// <summary>A set of five pages that follows the page bar: the selected page shows, by opacity alone, built when first shown.</summary>
public class PageContent : Behaviour
{
    public PageItem[] PageRoot = Array.Empty<PageItem>();
    public PageEnum CurPage = PageEnum.Fight;
    public CanvasGroup[] Groups = Array.Empty<CanvasGroup>();

    protected override void Start()
    {
        if (PageController.Instance is { } bar) bar.ClickPage += PageCall;
        ShowGroups();
    }

    protected override void OnDestroy()
    {
        if (PageController.Instance is { } bar) bar.ClickPage -= PageCall;
    }

    public void PageCall(PageEnum page, bool showAnim)
    {
        if (page == CurPage) return;
        CurPage = page;
        if ((uint)page < (uint)PageRoot.Length)
        {
            PageRoot[(int)page].EnsureBuilt();
            PageRoot[(int)page].ShowAnim(showAnim);
        }
        ShowGroups();
    }

    void ShowGroups()
    {
        for (int i = 0; i < Groups.Length; i++) Groups[i].Alpha = i == (int)CurPage ? 1 : 0;
    }
}
