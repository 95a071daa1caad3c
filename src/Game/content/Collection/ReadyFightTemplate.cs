/*
 * Builds the line-up panel shown before a fight and returns its manager component, already
 * switched on. The root is kept off while the drag area, the race icons, the ten deck cards and
 * the two buttons are made and handed to the manager's fields. The fight button calls
 * GameController directly, while the close button calls the manager's own Hide.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;

namespace Game.Content.Collection;

/// <summary>The pre-fight line-up panel: the deck drawn small, race icons, map and level, a camera drag area and the fight button.</summary>
public static class ReadyFightTemplate
{
    public static ReadyFightManager Build(Transform parent)
    {
        var root = CardKit.Stretch(parent, "ReadyFightManager");
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<ReadyFightManager>();
        var press = UiKit.Box(root, "PressBtn", new Vector2(720, 560), new Vector2(0, 160), Color.Clear);
        panel.PressBtn = press.GameObject.AddComponent<PressButton>();
        var strip = UiKit.Panel(root, "Bg", new Vector2(700, 470), new Vector2(0, -250)).Transform;
        UiKit.Label(strip, "LevelText", "", 32, new Vector2(200, 46), new Vector2(-230, 195), UiKit.Gold);
        var redPoint = CardKit.Dot(strip, "RedPoint", new Vector2(330, 220), CardKit.Red);
        redPoint.SetActive(false);
        panel.RaceBuffIcons = new Image[5];
        panel.RaceIconsSprites = CollectionArt.RaceLevels();
        for (int race = 0; race < 5; race++)
        {
            panel.RaceBuffIcons[race] = CardKit.Img(strip, "Race" + race, new Vector2(40, 40), new Vector2(40 + race * 48, 195));
            // Each icon starts on the first race sprite, so RaceLevels must return at least one.
            panel.RaceBuffIcons[race].Sprite = panel.RaceIconsSprites[0];
        }
        var cards = new List<SoldierSelectCard>();
        for (int index = 0; index < 2; index++)
            for (int job = 0; job < 5; job++)
            {
                // The jobs run across and the index runs down, and cards are added row by row, so
                // a card's place in the array is index * 5 + job. Job 3 with index 1 is entry 8,
                // in the slot at x 136 and y -75.
                var slot = UiKit.Node(strip, $"Slot{job}_{index}", new Vector2(120, 150), new Vector2(-272 + job * 136, 85 - index * 160));
                var card = CardKit.DeckCard<SmallSoldierSelectCard>(slot, $"Card{job}_{index}", new Vector2(100, 100), CollectionArt.Job(job));
                ((RectTransform)card.Transform).AnchoredPosition = new Vector2(0, 22);
                card.SoldierJob = (SoldierJobType)job;
                card.Index = index;
                cards.Add(card);
            }
        panel.SelectedCardsList = cards.ToArray();
        UiKit.Button(strip, "FightBtn", "出战", new Vector2(260, 80), new Vector2(120, -190), UiKit.ButtonOrange, GameController.Fight);
        UiKit.Button(strip, "CloseBtn", "返回", new Vector2(180, 80), new Vector2(-170, -190), UiKit.ButtonGrey, panel.Hide);
        // Switched on last, so the panel does not become active before its fields and cards are
        // set.
        root.GameObject.SetActive(true);
        return panel;
    }
}
