namespace Game.Guide;

/// <summary>
/// Tip-box rule for a group of steps: y is cy + Above when cy is above 50, else cy + Below (Fixed: y = Below at any
/// cy; Below null: the first rule's position stays). HideFinger hides it; End shows the box and stops.
/// </summary>
public readonly record struct GuideTipRow(int[] Steps, float? Above, float? Below, bool Fixed = false, bool HideFinger = false, bool End = false);
