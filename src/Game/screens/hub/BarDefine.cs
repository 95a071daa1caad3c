using Engine.Runtime;

namespace Game.Screens.Hub;

/// <summary>
/// A bar whose sections have their own lengths: a count is placed by the section it falls in. A value at or past
/// the total is measured against the first section alone and clamped to full.
/// </summary>
public class BarDefine : Behaviour
{
    public int m_sections;
    public float[] values = Array.Empty<float>();
    public float[] splits = Array.Empty<float>();
    public List<float> realValues = new();
    public float realBarValue;

    public void Initializer(int _maxValue)
    {
        realValues = new List<float>();
        for (int i = 0; i < m_sections && i < values.Length; i++) realValues.Add(values[i] * _maxValue);
    }

    /// <summary>The bar's fill for a count; sections missing from the arrays, or of no size, count as empty.</summary>
    public float Refresh(int _currValue)
    {
        float cur = _currValue;
        float bar = 0;
        int partial = 0;
        float sum = 0;
        int found = -1;
        for (int i = 0; i < realValues.Count; i++)
        {
            sum += realValues[i];
            if (sum > cur) { found = i; break; }
        }
        if (found >= 0)
        {
            for (int i = 0; i < found; i++)
            {
                bar += Split(i);
                cur -= realValues[i];
            }
            partial = found;
        }
        if (cur > 0 && partial < realValues.Count && realValues[partial] > 0) bar += cur / realValues[partial] * Split(partial);
        realBarValue = Math.Clamp(bar, 0f, 1f);
        return realBarValue;
    }

    float Split(int i) => i < splits.Length ? splits[i] : 0;
}
