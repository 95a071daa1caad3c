using Engine.Runtime;

namespace LayoutCheck.Inspection;

/// <summary>Every check on the frame last drawn; the wheel, when given, plays a frame or two at the end.</summary>
public static class LayoutInspector
{
    public static List<Problem> Inspect(DrawList frame, InspectScope scope)
    {
        var s = new Inspection(frame, scope);
        TextChecks.Run(s);
        OverlapCheck.Run(s);
        CoverCheck.Run(s);
        ReachCheck.Run(s);
        return s.Problems;
    }
}
