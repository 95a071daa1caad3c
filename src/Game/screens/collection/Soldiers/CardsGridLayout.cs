using System.Numerics;
using Engine.UI;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// Where the cards page's grid puts its cards: column i mod 5 at the page's column anchors, rows 200 apart with the
/// first 30 down, and the scrolled content tall enough for every row and a margin.
/// </summary>
public static class CardsGridLayout
{
    public const int Columns = 5;
    public const float RowPitch = 200;
    const float FirstRowDown = 30;
    const float ContentMargin = 60;

    public static void Place(RectTransform card, int index, Vector2[] columnAnchors)
    {
        card.AnchorMin = card.AnchorMax = columnAnchors[index % Columns];
        card.AnchoredPosition = new Vector2(0, -FirstRowDown - RowPitch * (index / Columns));
    }

    public static float ContentHeight(int cards) => ContentMargin + RowPitch * ((cards + Columns - 1) / Columns);
}
