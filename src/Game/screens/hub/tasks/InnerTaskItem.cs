/*
 * Shows one in-battle task and slides in and out of view sideways. SetInfo stores the task and
 * paints its reward, progress and description; Reflash paints the same stored task again to pick
 * up new progress. Show only moves the panel and records its state, so the content can be updated
 * while it is hidden.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Data.Tasks;

namespace Game.Screens.Hub.Tasks;

/// <summary>The small sliding widget of an in-battle task: description, progress and reward.</summary>
public sealed class InnerTaskItem : Behaviour
{
    public Sprite[] BoxSprites = Array.Empty<Sprite>();
    public GameObject GoldRoot = null!;
    public GameObject DiamondRoot = null!;
    public GameObject BoxRoot = null!;
    public Image BoxImage = null!;
    public Text TaskDecsText = null!;
    public Text ProText = null!;
    public GameObject CompleteEffect = null!;
    public Image ProImage = null!;
    public Text InnerRewardText = null!;
    public TaskContent? _taskContent;
    public bool IsShow = true;
    public RectTransform InfoRoot = null!;

    /// <summary>
    /// Before the first SetInfo the ID reads 0 and both flags below read false.
    /// </summary>
    public int ContentID => _taskContent?.ID ?? 0;
    public bool IsCompeleted => _taskContent?.IsComplete ?? false;
    public bool IsGetReward => _taskContent?.IsGetReward ?? false;

    public void SetInfo(TaskContent data)
    {
        _taskContent = data;
        InfoRoot.GameObject.SetActive(true);
        var model = data.MyTaskModel;
        GoldRoot.SetActive(model.RewardCoin > 0);
        DiamondRoot.SetActive(model.RewardDiamond > 0);
        // The present text is passed in as the fallback, so a task without coins, diamonds or a
        // box leaves it unchanged.
        InnerRewardText.Content = RewardText(model, InnerRewardText.Content, false);
        BoxRoot.SetActive(model.RewardBoxType != BoxShopType.None);
        // A box type beyond the sprite array keeps the picture already there instead of failing on
        // the index.
        if (model.RewardBoxType != BoxShopType.None && (int)model.RewardBoxType < BoxSprites.Length)
        {
            BoxImage.Sprite = BoxSprites[(int)model.RewardBoxType];
        }
        bool done = data.Num >= model.TaskNum;
        // Progress is capped at the goal: 12 of 10 gives 10, while 3 of 10 stays 3.
        int shown = done ? model.TaskNum : data.Num;
        ProText.Content = "(" + shown.ToString(CultureInfo.InvariantCulture) + "/" + model.TaskNum.ToString(CultureInfo.InvariantCulture) + ")";
        // 3 of 10 fills 0.3; the float cast keeps the integer division from giving 0. A goal of
        // zero or less fills the bar without dividing.
        ProImage.FillAmount = done || model.TaskNum <= 0 ? 1f : data.Num / (float)model.TaskNum;
        CompleteEffect.SetActive(done);
        ProText.GameObject.SetActive(!done);
        TaskDecsText.Content = model.TaskDesc;
    }

    /// <summary>
    /// Coins, then diamonds over them, then the box name over both; no box leaves the text, an unknown box empties
    /// it. The window's form prefixes the amounts and colours the rarer boxes.
    /// </summary>
    public static string RewardText(TaskModel model, string current, bool window)
    {
        // Each later reward replaces the text rather than adding to it: 500 coins with 20 diamonds
        // and no box shows only the diamonds.
        var text = current;
        if (model.RewardCoin > 0) text = (window ? "金币X" : "") + NumberHelper.DoubleToStringScientific(model.RewardCoin);
        if (model.RewardDiamond > 0) text = (window ? "钻石X" : "") + NumberHelper.DoubleToStringScientific(model.RewardDiamond);
        return (int)model.RewardBoxType switch
        {
            -1 => text,
            0 => "普通宝箱",
            1 => "黄金宝箱",
            2 => window ? "<color=#CB00DDff>史诗宝箱</color>" : "史诗宝箱",
            3 => window ? "<color=#F6541Aff>英雄宝箱</color>" : "英雄宝箱",
            _ => "",
        };
    }

    public void Reflash()
    {
        // The stored task is the same object the task system handed over, so painting it again
        // shows counts changed since. Before the first task there is nothing to paint.
        if (_taskContent != null) SetInfo(_taskContent);
    }

    public void Show(bool show)
    {
        IsShow = show;
        // Stops a slide still under way, so two tweens do not pull the panel in different
        // directions. It finds them by the target set on the next line.
        Tweens.Kill(InfoRoot);
        // Hidden means one panel width to the left: a width of 240 slides to -240, and showing
        // returns to 0.
        InfoRoot.LocalMoveXTo(show ? 0f : -InfoRoot.Size.X, 0.2f).SetTarget(InfoRoot);
    }

    public void ShowClick() => Show(!IsShow);
}
