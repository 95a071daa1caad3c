using Engine.Runtime;

namespace Game.Screens.Hub.Tasks;

// The road's slider: sections between the middles of neighbouring rows, sized by their share of the levels.
public sealed partial class ZhangJiePageController
{
    [Child("SildierRect")]
    public BarDefine _barDefine = null!;

    /// <summary>
    /// The slider's shares between neighbouring row middles: of its length (from the row heights) and of the
    /// level range (from the row levels). A last row at level 1 or below has no range: every value is 0.
    /// </summary>
    public static (float[] Splits, float[] Values, float Length) SliderArrays(IReadOnlyList<float> heights, IReadOnlyList<int> levels)
    {
        int n = heights.Count;
        if (n == 0) return (Array.Empty<float>(), Array.Empty<float>(), 0f);
        float length = heights[0] * 0.5f + heights[n - 1] * 0.5f;
        for (int j = 1; j < n - 1; j++) length += heights[j];
        int range = levels[n - 1] - 1;
        if (range <= 0) Logger.Error($"Design table: the last road row is at level {levels[n - 1]}; the road slider stays empty");
        var splits = new float[Math.Max(n - 1, 0)];
        var values = new float[splits.Length];
        for (int j = 0; j < n - 1; j++)
        {
            splits[j] = length > 0 ? (heights[j] * 0.5f + heights[j + 1] * 0.5f) / length : 0f;
            values[j] = range > 0 ? (levels[j + 1] - levels[j]) / (float)range : 0f;
        }
        return (splits, values, length);
    }

    public void SetSildierConfig()
    {
        if (_DataLists.Count == 0) return;
        var heights = _DataLists.ConvertAll(Height);
        var levels = _DataLists.ConvertAll(r => r.GameLevel);
        SildierRect.LocalPosition = new System.Numerics.Vector3(0, heights[0] * 0.5f, 0);
        var (splits, values, length) = SliderArrays(heights, levels);
        SildierRect.SizeDelta = new System.Numerics.Vector2(SildierRect.SizeDelta.X, length);
        _barDefine.m_sections = _DataLists.Count - 1;
        _barDefine.splits = splits;
        _barDefine.values = values;
        _barDefine.Initializer(levels[^1] - 1);
        RefreshProgress();
    }

    /// <summary>The slider at the player's game level, placed between the middles of the rows around it.</summary>
    public void RefreshProgress()
    {
        if (_barDefine.realValues.Count == 0) return;
        ProSlider.Value = _barDefine.Refresh(Data.Profile.UserData.Instance.GetGameLevel() - 1);
    }
}
