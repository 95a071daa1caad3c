/*
 * Shows a list of cards as 3D models under ModelRoot, one visible at a time. OnOpen empties the
 * stage, SetInfo builds a model per card and shows the first, and NextSoliderClick moves Curindex
 * on until the last card, where it closes the window. Results and SoldierModels run in parallel,
 * so one index serves both. OnOpen has to run before SetInfo, which adds to SoldierModels without
 * clearing it.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Boxes;

/// <summary>Presents newly unlocked soldiers or heroes one after another as turning models.</summary>
public sealed class NewUnLockWindow : UIWindowBase, INewUnLockWindow
{
    const int UiLayer = 5;

    public Transform ModelRoot = null!;
    public Transform WholeRoot = null!;
    public Text NameText = null!;
    public List<SoldierData> Results = new();
    public List<GameObject> SoldierModels = new();
    public int Curindex;
    public bool IsHero;
    public Action? CloseAction;

    public override void OnOpen()
    {
        // Goes from the last child down, so the indexes still to visit hold even if a child leaves
        // the list.
        for (int i = ModelRoot.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(ModelRoot.GetChild(i).GameObject);
        Results.Clear();
        SoldierModels.Clear();
        Curindex = 0;
    }

    public override void OnRefresh() { }

    public void SetInfo(List<SoldierData> ListDatas, bool isHero, Action? CloseAction)
    {
        this.CloseAction = CloseAction;
        IsHero = isHero;
        Curindex = 0;
        if (ListDatas == null || ListDatas.Count == 0)
        {
            // closed properly, so the next opening is not refused as topmost; nothing was shown, nothing to call
            this.CloseAction = null;
            UIManager.CloseUIWindow(this, false);
            return;
        }
        // a copy: the caller may go on using its list
        Results = new List<SoldierData>(ListDatas);
        foreach (var card in Results)
        {
            var model = CardModel.Make(card.ID, isHero, ModelRoot);
            UnitShowcase.Attach(model);
            // A model's parts are objects of their own, so the layer is set down the whole tree.
            SetLayer(model.Transform, UiLayer);
            SoldierModels.Add(model);
        }
        ShowModel(0);
        ModelRoot.LocalEulerAngles = new Vector3(0f, 15f, 0f);
        ModelRoot.LocalScale = new Vector3(isHero ? 190f : 400f);
    }

    void ShowModel(int index)
    {
        NameText.Content = "";
        for (int i = 0; i < SoldierModels.Count; i++) SoldierModels[i].SetActive(i == index);
        Tweens.Kill(WholeRoot);
        WholeRoot.LocalScale = Vector3.Zero;
        // Naming WholeRoot as the target lets the Kill above find this sequence when the next card
        // comes early.
        var seq = Tweens.Sequence().SetTarget(WholeRoot);
        // Overshoots and settles: 1.1 at 0.5 s, 0.9 at 0.6 s, full size at 0.7 s.
        seq.Append(WholeRoot.ScaleTo(1.1f, 0.5f));
        seq.Append(WholeRoot.ScaleTo(0.9f, 0.1f));
        seq.Append(WholeRoot.ScaleTo(1f, 0.1f));

        int id = Results[index].ID;
        if (IsHero)
        {
            var hero = (HeroType)id;
            NameText.Content = HeroProManager.Instance.GetName(hero) + "(" + Language.Instance.GetString("hero") + ")";
            NameText.Color = HeroProManager.Instance.GetRarityColor((SoldierRarityType)HeroProManager.Instance.GetRarity(hero));
        }
        else
        {
            var soldier = (SoldierType)id;
            NameText.Content = SoldierProManager.Instance.GetName(soldier);
            NameText.Color = SoldierProManager.Instance.GetRarityColor((SoldierRarityType)SoldierProManager.Instance.GetRarity(soldier));
        }
    }

    public void NextSoliderClick()
    {
        if (!IsOpen) return;
        // With three cards, taps at index 0 and 1 move on and the tap at 2 closes.
        if (Curindex >= Results.Count - 1)
        {
            OnClickClose();
            return;
        }
        Curindex++;
        ShowModel(Curindex);
    }

    public override void OnClickClose()
    {
        // Taken and cleared before the call, so a callback that closes the window again does not
        // run twice; if it throws, the error is logged and the window still closes.
        var close = CloseAction;
        CloseAction = null;
        try { close?.Invoke(); }
        catch (Exception e) { Logger.Error("NewUnLockWindow close callback: " + e); }
        base.OnClickClose();
    }

    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
