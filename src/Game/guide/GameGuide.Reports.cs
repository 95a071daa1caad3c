/*
 * Turns one report into guide effects through three methods. Heard walks the rows for the report's
 * action, Holds tests a row against the stored step, the run flags and the passes, and the shared
 * interpreter Run executes what the row asks. Run hands operations it has no case for to
 * RunReportOp, which takes the controls from the report being heard.
 */
using Game.Core.Tutorial;

namespace Game.Guide;

/// <summary>Hearing what the layers above report: the rows of <see cref="GuideReports"/> decide, at once.</summary>
public partial class GameGuide
{
    /// <summary>The report being heard, whose controls the rows' effects point at.</summary>
    GuideReport heard;

    public void Heard(GuideReport report)
    {
        if (!GuideReports.ByAction.TryGetValue(report.Action, out var rows)) return;
        // Kept and put back at the end because an effect may lead to another report being heard
        // inside this one.
        var before = heard;
        heard = report;
        bool chainApplied = false;
        foreach (var row in rows)
        {
            // A plain row opens a chain and OrElse rows continue it: with A, OrElse B, C, an
            // applied A skips B, while C is judged on its own. Conditions are read row by row, so
            // a later row sees the step an earlier one saved.
            if (row.OrElse && chainApplied) continue;
            if (!row.OrElse) chainApplied = false;
            if (!Holds(row.When, report.Id)) continue;
            chainApplied = true;
            Run(row.Does, 0);
        }
        heard = before;
    }

    /// <summary>
    /// A condition left null does not restrict; those given must all hold, though one set bit
    /// satisfies Flag.
    /// </summary>
    bool Holds(GuideWhen when, int id)
    {
        if (when.Id is { } wanted && wanted != id) return false;
        if (when.Flag is { } flag && !IsFlagSet(flag)) return false;
        if (when.Passed != null && !Array.TrueForAll(when.Passed, IsPassed)) return false;
        if (when.Unpassed != null && Array.Exists(when.Unpassed, IsPassed)) return false;
        return when.Steps == null || Array.IndexOf(when.Steps, Saved) >= 0;
    }

    void RunReportOp(GuideEffect e)
    {
        switch (e.Op)
        {
            case GuideOp.Check: CheckGuide((GuideSet)e.Arg, false); break;
            case GuideOp.CheckForced: CheckGuide((GuideSet)e.Arg, true); break;
            case GuideOp.LevelUpWatch: CheckLvUpEnd(); break;
            case GuideOp.FightItemEnter:
                if (heard.Target != null && heard.Other != null) EnterFightItemGuide(heard.Target, heard.Other);
                break;
            case GuideOp.FightItemEnd: EndFightItemGuide(); break;
            case GuideOp.ExAdvanced: if (heard.Target != null) SetExAdvancedGuide(heard.Target); break;
            case GuideOp.ExAdvancedButton: SetExAdvancedGuideInBtn(); break;
            case GuideOp.BeginAdvanced: if (heard.Target != null) BeginCarAdvancedGuide(heard.Target); break;
            case GuideOp.ReportTarget: Register(e.Name!, heard.Target); break;
            case GuideOp.BeginShangZhen: if (heard.Target != null) BeginShangZhenCardGuide(heard.Target); break;
        }
    }
}
