/*
 * Wraps the GuideEffect constructor so that a table row reads as a list of short words, each
 * fixing the GuideOp and putting its operand in Arg or Name. Effects with a variable operand are
 * methods; those with none, or a fixed one, are shared fields, which works because GuideEffect is
 * an immutable value. Building an effect does nothing by itself: GuideCompletions, GuideReports
 * and GuideSetters import these names with a static using and only collect the results.
 */
namespace Game.Guide;

/// <summary>Short builders for the rows of the guide tables.</summary>
internal static class GuideFx
{
    public static GuideEffect Save(int step) => new(GuideOp.Save, step);
    public static GuideEffect Show(int step) => new(GuideOp.Show, step);
    public static GuideEffect Forced(int step) => new(GuideOp.ShowForced, step);
    public static GuideEffect Check(int step) => new(GuideOp.Check, step);
    public static GuideEffect CheckForced(int step) => new(GuideOp.CheckForced, step);
    public static readonly GuideEffect Saved = new(GuideOp.ShowSaved);
    public static readonly GuideEffect Hide = new(GuideOp.Hide);
    public static readonly GuideEffect Active = new(GuideOp.Active);
    public static GuideEffect Log(int step) => new(GuideOp.Log, step);
    public static GuideEffect Log10(int step) => new(GuideOp.LogAtLevel10, step);
    public static readonly GuideEffect NoHole = new(GuideOp.NoHole);
    public static readonly GuideEffect CardOn = new(GuideOp.CardScroll, 1);
    public static readonly GuideEffect CardOff = new(GuideOp.CardScroll, 0);
    public static readonly GuideEffect MissionOn = new(GuideOp.MissionScroll, 1);
    public static readonly GuideEffect MissionOff = new(GuideOp.MissionScroll, 0);
    public static readonly GuideEffect ShopOn = new(GuideOp.ShopScroll, 1);
    /// <summary>
    /// The cast keeps the enum's number in Arg. PassGuide is 0, the same as Arg's default, so 0
    /// here is a real flag and not a missing operand.
    /// </summary>
    public static GuideEffect Pass(GuidePass flag) => new(GuideOp.Pass, (int)flag);
    /// <summary>
    /// The flag travels as its bit value, not its position: InUnLockMission is 1 &lt;&lt; 3, so Arg
    /// is 8.
    /// </summary>
    public static GuideEffect Clear(GuideRunFlag flag) => new(GuideOp.ClearFlag, (int)flag);
    public static GuideEffect Set(GuideRunFlag flag) => new(GuideOp.SetFlag, (int)flag);
    public static GuideEffect Stop(string shadow) => new(GuideOp.StopShadow, 0, shadow);
    public static GuideEffect RequireEx(int step) => new(GuideOp.RequireEx, step);
    public static GuideEffect SetEx(int step) => new(GuideOp.SetEx, step);
    public static GuideEffect Setter(string name) => new(GuideOp.Setter, 0, name);
    public static GuideEffect Page(int page) => new(GuideOp.Page, page);
    public static GuideEffect RowY(int y) => new(GuideOp.CardRowY, y);
    public static GuideEffect Hole(string target, int mode = 0) => new(GuideOp.Hole, mode, target);
    public static GuideEffect Place(int step, bool sp = false) => new(GuideOp.Place, step, sp ? "sp" : null);
    /// <summary>
    /// The seconds are text because Arg already holds the step and Name is the only other operand;
    /// null means the end of the frame.
    /// </summary>
    public static GuideEffect Delay(int step, string? seconds = null) => new(GuideOp.DelayPlace, step, seconds);
    public static readonly GuideEffect FingerHide = new(GuideOp.FingerHide);
    public static readonly GuideEffect FingerShow = new(GuideOp.FingerShow);
    public static readonly GuideEffect Detail = new(GuideOp.DetailHide);
    public static readonly GuideEffect Ready = new(GuideOp.ReadyMode);
    public static readonly GuideEffect Whole = new(GuideOp.WholeScreen);
    public static readonly GuideEffect Continue = new(GuideOp.Continue);
    public static readonly GuideEffect Missions = new(GuideOp.MissionPanel);
}
