/*
 * Shows a rolled soldier card and routes the window's closing into one of two callbacks. SetInfo
 * paints the card and re-arms the window, the opener then assigns OkCall and RefreshCall, and
 * closing goes through OnClickClose, which invokes OkCall unless the ad callback has already run
 * RefreshCall.
 */
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Services.Ads;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Compose;

/// <summary>
/// The furnace's result: OK takes the card, a video rolls it again. Any other way of closing takes it too, so
/// the furnace never stays waiting.
/// </summary>
public sealed class ChangeComposeResultWindow : UIWindowBase
{
    public Action? OkCall;
    public Action? RefreshCall;
    public Text NameText = null!;
    public Image SoldierIcon = null!;
    public Image RarityIcon = null!;
    bool rerolled;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(SoldierType type)
    {
        rerolled = false;
        NameText.Content = SoldierProManager.Instance.GetName(type);
        NameText.Color = SoldierProManager.Instance.GetRarityColor((SoldierRarityType)SoldierProManager.Instance.GetRarity(type));
        SoldierIcon.Sprite = CardPortrait.Soldier(type);
        int rarity = SoldierProManager.Instance.GetRarity(type);
        RarityIcon.Sprite = SoldierResManager.Instance.GetRarityBg(false, (SoldierRarityType)rarity);
        CardFace.Paint(RarityIcon, rarity, false);
    }

    public void OnOkClick() => OnClickClose();

    public void OnRefreshClick() => AdController.Instance?.ShowAd(() =>
    {
        rerolled = true;
        var call = RefreshCall;
        // Both callbacks are cleared before the call, so neither can run a second time when the
        // close below follows.
        OkCall = RefreshCall = null;
        call?.Invoke();
        OnClickClose();
    }, AdLocaltionType.None);

    public override void OnClickClose()
    {
        // After a reroll the close must not accept a card: the new roll gets its own result later.
        if (!rerolled)
        {
            var ok = OkCall;
            OkCall = RefreshCall = null;
            ok?.Invoke();
        }
        base.OnClickClose();
    }
}
