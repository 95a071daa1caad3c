using Game.Core;

namespace Game.Data.Boxes;

/// <summary>The shop page as the boxes see it: its count of epic box openings.</summary>
public interface IShopView
{
    static readonly Port<IShopView> Port = new();

    void SetEpicOpenTimes();
}
