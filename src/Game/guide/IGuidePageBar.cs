using Game.Core;

namespace Game.Guide;

/// <summary>The page bar as the guide drives it.</summary>
public interface IGuidePageBar
{
    static readonly Port<IGuidePageBar> Port = new();

    void SelectPage(int index, bool showanim, Action? moveDo);
}
