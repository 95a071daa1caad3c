using Engine.Runtime;
using Game.Core;

namespace Game.Content.UI;

/// <summary>
/// What a layer above content adds to pages content builds, at the point of each build where it belongs; a run
/// that registers none builds the pages without it.
/// </summary>
public interface IPageExtras
{
    static readonly Port<IPageExtras> Port = new();

    /// <summary>The hub's top row, after its contact button.</summary>
    void AddToHubTop(Transform topRoot);

    /// <summary>The battle HUD, after its pause button.</summary>
    void AddToFightHud(Transform hud);
}
