/*
 * Starts the engine on the shipped content and compares Language's answer for Config516 with the
 * Chinese cell read straight from the table; an unknown key gives the empty text.
 */
using Game.Tests.Host;

namespace Game.Tests.Config;

/// <summary>The text service over the shipped language table.</summary>
public sealed class LanguageContentServiceTests
{
    [Fact]
    public void Texts_come_from_the_Chinese_column_of_the_shipped_table()
    {
        using var engine = new HostBuilder().StartEngine();
        var row = TableFile.Read("ConfigLanguage").Rows.Single(r => r[1] == "Config516");
        Assert.Equal(row[2], Game.Config.Language.Instance.GetString("Config516"));
        Assert.Equal("", Game.Config.Language.Instance.GetString("NoSuchKey"));
    }
}
