using Engine.Runtime;
using Game.Config;
using Game.Data.Boxes;

namespace Game.Screens.Hub.Boxes;

/// <summary>Run after a box of a slot has been opened.</summary>
public delegate void CostBox();

/// <summary>
/// One fight-box slot of the main page. The slot's looks, countdown and opening come with the box screens; until
/// then it keeps what the main page gives it and shows nothing.
/// </summary>
public class FightBox : Behaviour
{
    public BoxShopType TargetBoxType = BoxShopType.None;
    public CostBox? CostCall;
    public BoxData? _BoxData;
    bool showsBox;

    /// <summary>The type of the box in the slot, None when empty.</summary>
    public BoxShopType BoxType => showsBox && _BoxData != null ? _BoxData.BoxType : BoxShopType.None;

    public bool IsBoxs => showsBox;

    public void ShowBox(bool show) => showsBox = show;

    public void ShowInfo(BoxData box)
    {
        _BoxData = box;
        ShowBox(true);
    }

    /// <summary>The arrival effect of a box the last battle awarded.</summary>
    public void ShowBoxEffect() => Logger.Debug($"FightBox {TargetBoxType}: arrival effect");

    public void Click() { }
}
