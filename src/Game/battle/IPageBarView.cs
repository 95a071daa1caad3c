using Game.Core;
using Game.Config;

namespace Game.Battle;

/// <summary>The page bar as the map sees it: the pages selected on it, since the map shows only over the field's pages.</summary>
public interface IPageBarView
{
    static readonly Port<IPageBarView> Port = new();

    event SelectedPageEvent ClickPage;
}
