/*
 * Checks the Language service on a fixture table whose rows hold k and 中 followed by their index
 * unless a test replaces them. Every test writes the table before it first touches
 * Language.Instance, because the first lookup copies the texts and later ones are served from that
 * copy.
 */
using Engine.Runtime;
using Game.Config.Tables;
using Game.Tests.Host;

namespace Game.Tests.Config;

/// <summary>The text service over a fixture language table of 560 rows.</summary>
public sealed class LanguageTests
{
    /// <summary>
    /// Receives the host's log lines, so a test can check what was reported.
    /// </summary>
    readonly List<string> log = new();

    [Fact]
    public void Texts_are_the_Chinese_cells_returned_as_stored_and_unknown_keys_give_the_empty_text()
    {
        using var content = new FixtureContent(new HostBuilder().Log(log));
        content.WriteLanguage((0, "Config516", "击败了{0}的玩家", "You beat {0}"), (450, "A455", "第一行#第二行", "line#line"));
        var language = Game.Config.Language.Instance;
        Assert.False(language.IsEnglish);
        Assert.Equal(Game.Config.SystemLanguage.ChineseSimplified, language.CurLanguage);
        Assert.Equal("击败了{0}的玩家", language.GetString("Config516"));
        Assert.Equal("第一行#第二行", language.GetString("A455"));
        Assert.Equal("中558", language.GetString("k558"));
        // Keys are case-sensitive, so the lower-case form of an existing key counts as unknown,
        // and a null key is answered in the same way instead of throwing.
        Assert.Equal("", language.GetString("config516"));
        Assert.Equal("", language.GetString(null));
    }

    [Fact]
    public void The_language_table_is_released_once_the_texts_are_copied()
    {
        using var content = new FixtureContent(new HostBuilder().Log(log));
        content.WriteLanguage();
        // This lookup triggers the copy; only after it is the source table expected to be empty.
        Assert.Equal("中3", Game.Config.Language.Instance.GetString("k3"));
        Assert.Empty(DataConfigLanguage.Instance.dDataObj);
        Assert.Throws<KeyNotFoundException>(() => DataConfigLanguage.Instance.GetContentByKey(ConfigLanguageKey.A1));
        // A key not asked for before still has its text, so the copy took in the whole table.
        Assert.Equal("中4", Game.Config.Language.Instance.GetString("k4"));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text_and_is_logged()
    {
        using var content = new FixtureContent(new HostBuilder().Log(log));
        content.WriteLanguage((10, "twice", "first", "first"), (20, "twice", "second", "second"));
        Assert.Equal("first", Game.Config.Language.Instance.GetString("twice"));
        // A row after the repeated one is still found, so the duplicate did not end the copying
        // early.
        Assert.Equal("中30", Game.Config.Language.Instance.GetString("k30"));
        Assert.Contains(log, line => line.Contains("twice"));
    }
}
