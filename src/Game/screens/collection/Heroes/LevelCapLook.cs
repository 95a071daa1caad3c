using Engine.UI;
using Game.Core.UI;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// How a gold level-up button shows that the level has reached the cap of the card's stars: its face greyed, its
/// title and cost saying so. It stays pressable, so a press still names the stars the next level needs.
/// </summary>
public static class LevelCapLook
{
    public const string CapTitle = "等级上限";
    public const string CapHint = "需先进阶";
    public const string Title = "升级";

    public static void Show(ButtonAnimation button, Text cost, bool capped)
    {
        NotYetLook.Show(button, capped);
        if (button.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } title) title.Content = capped ? CapTitle : Title;
        button.Transform.Find("GoldIcon")?.GameObject.SetActive(!capped);
        if (capped) cost.Content = CapHint;
    }
}
