using Engine.Runtime;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Legions.Tools;

namespace LayoutCheck;

/// <summary>The players whose screens are checked: a fresh one in the tutorial, one at level 30, and one at level 80 with every card.</summary>
public static class Players
{
    public static readonly string[] All = { "fresh", "level30", "level80" };

    /// <summary>A data folder holding the player's records, made through the game's own managers; its log goes to <paramref name="log"/>.</summary>
    public static void Prepare(string player, string dataDir, ManualClock clock, Action<LogLevel, string>? log = null)
    {
        using var game = new Session(dataDir, 540, 960, clock, log: log);
        game.Step(120);
        switch (player)
        {
            case "fresh":
                ReadWelcome(game);
                break;
            case "level30":
                SeasonedPlayer.Make(30, copies: 3, cardLevel: 25, heroLevel: 20, gold: 200000, diamonds: 3000);
                break;
            case "level80":
                SeasonedPlayer.Make(80, copies: 6, cardLevel: 40, heroLevel: 40, gold: 50_000_000, diamonds: 100_000);
                // what the GM window's unlock does: every soldier and hero card
                SoldierDataManager.Instance.SaveAllUnLock();
                HeroDataManager.Instance.UnLockAll();
                break;
            default:
                throw new ArgumentException($"no player \"{player}\"; players: {string.Join(", ", All)}");
        }
        game.Step(10);
    }

    /// <summary>
    /// A fresh player's first taps: through the tutorial's welcome until it points at the fight button, where a new
    /// player spends the first fight's wait; until then every tap goes to the welcome.
    /// </summary>
    static void ReadWelcome(Session game)
    {
        var guide = Game.Guide.GameGuide.Instance ?? throw new InvalidOperationException("a fresh player has no tutorial");
        for (int taps = 0; taps < 5 && guide.EndBtn is { ActiveInHierarchy: true } end; taps++)
        {
            Screens.Press.On(game, end.Transform);
            game.Step(60);
        }
        if (guide.EndBtn is { ActiveInHierarchy: true }) throw new InvalidOperationException("the tutorial's welcome does not end");
    }
}
