/*
 * Slides a banner with one task's progress into view and back. TaskSystem events reach SetInfo,
 * which plays the banner at once or queues the task when a banner is running or the mission page
 * is shown. The end of each slide calls CheckShow for the next task, and Update does the same for
 * tasks left waiting while the page was open.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Tasks;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// The banner that slides down when a task advances or completes: one task at a time, the rest queued, and all of
/// them held while the mission page is open.
/// </summary>
public sealed class TaskProgress : Behaviour
{
    public const float SlideDistance = 230f;

    public Text TaskDesc = null!;
    public Image TaskPro = null!;
    public Text TaskProText = null!;
    public RectTransform MoveRoot = null!;
    /// <summary>
    /// First in, first out. It holds references, so a queued task shows its numbers as they stand
    /// when its turn comes.
    /// </summary>
    public List<TaskContent> ShowLists = new();
    public bool IsShowIng;

    bool subscribed;

    protected override void Start()
    {
        var tasks = TaskSystem.Instance;
        tasks.NotifyTask += UpdataCall;
        tasks.CompeleteTask += CompleteCall;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!subscribed || !TaskSystem.HasInstance) return;
        TaskSystem.Instance.NotifyTask -= UpdataCall;
        TaskSystem.Instance.CompeleteTask -= CompleteCall;
    }

    public void UpdataCall(string tasksign, TaskContent content)
    {
        // Completed tasks are left to CompleteCall; ShowType decides which of the two events may
        // show a task.
        if (content.IsComplete) return;
        if (UserData.Instance.GetGameLevel() >= UserData.UnLockMission && content.MyTaskModel.ShowType == TaskShowType.WhenAddition)
            SetInfo(content, true);
    }

    public void CompleteCall(string tasksign, TaskContent content)
    {
        if (UserData.Instance.GetGameLevel() >= UserData.UnLockMission && content.MyTaskModel.ShowType == TaskShowType.WhenComplete)
            SetInfo(content, true);
    }

    // the open mission page shows the same progress; a banner over it would hide its title and tabs
    static bool MissionPageShown => TaskPageController.Instance is { } page && page.GameObject.ActiveInHierarchy;

    protected override void Update()
    {
        if (!IsShowIng && ShowLists.Count > 0) CheckShow();
    }

    public void SetInfo(TaskContent Content, bool add)
    {
        if (IsShowIng || MissionPageShown)
        {
            // With add false the content is dropped here, so CheckShow, which has already dequeued
            // it, must run with IsShowIng false and the page hidden.
            if (add) ShowLists.Add(Content);
            return;
        }
        IsShowIng = true;
        Tweens.Kill(MoveRoot);
        // Back to the rest position before y is read; otherwise a slide cut short would shift the
        // banner's start.
        MoveRoot.AnchoredPosition = Vector2.Zero;
        float y = MoveRoot.LocalPosition.Y;
        var model = Content.MyTaskModel;
        TaskDesc.Content = model.TaskDesc;
        // 3 of 10 fills 0.3; a target of 0 counts as full and also reads as complete below.
        TaskPro.FillAmount = model.TaskNum > 0 ? Content.Num / (float)model.TaskNum : 1f;
        TaskProText.Content = Content.Num < model.TaskNum
            ? Content.Num.ToString(CultureInfo.InvariantCulture) + "/" + model.TaskNum.ToString(CultureInfo.InvariantCulture)
            : Language.Instance.GetString("complete");
        // Half a second out, two seconds held by moving to the same height, half a second back:
        // from y 0 to -230 and back to 0.
        Tweens.Sequence().SetTarget(MoveRoot)
            .Append(MoveRoot.LocalMoveYTo(y - SlideDistance, 0.5f))
            .Append(MoveRoot.LocalMoveYTo(y - SlideDistance, 2f))
            .Append(MoveRoot.LocalMoveYTo(y, 0.5f))
            .AppendCallback(() =>
            {
                // Must be cleared before CheckShow, or SetInfo would discard the next task.
                IsShowIng = false;
                CheckShow();
            });
    }

    public void CheckShow()
    {
        if (ShowLists.Count == 0 || MissionPageShown) return;
        var next = ShowLists[0];
        ShowLists.RemoveAt(0);
        SetInfo(next, false);
    }
}
