using Game.Core;

namespace Game.Guide;

/// <summary>The mission panel as the guide drives it: its day list, and whether its bounds are its own yet.</summary>
public interface IGuideMissions
{
    static readonly Port<IGuideMissions> Port = new();

    void SetDayTask(bool isday);

    /// <summary>Whether the panel still builds its rows on its first frame or pops in.</summary>
    bool Settling();
}
