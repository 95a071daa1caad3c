/*
 * Exercises the static loaders that read content by name: ConfigManager for JSON settings,
 * DataManager for text tables, and DataGenerateManager for typed records built from a table. Each
 * test opens a FixtureContent, writes its files and only then calls a loader. Caching is judged by
 * object identity, because equal values alone would not show whether a file was read again.
 */
using Engine.Framework;
using Game.Config.Loaders;

namespace Game.Tests.Config;

/// <summary>The framework-side loaders: cached by name, failures named after what was missing.</summary>
public sealed class FrameworkLoadersTests
{
    public sealed class ItemGenerate : DataGenerateBase
    {
        /// <summary>
        /// Keeps the key passed to LoadData, so a test can tell which row a record was built for.
        /// </summary>
        public string Key = "";
        public override void LoadData(string key) => Key = key;
    }

    [Fact]
    public void A_configuration_is_read_once_until_the_cache_is_cleaned()
    {
        using var content = new FixtureContent();
        content.WriteFile("LanguageConfig.json", "{\"Default\":{\"m_type\":0,\"m_content\":\"Chinese\"}}");
        var first = ConfigManager.GetData("LanguageConfig");
        Assert.Equal("Chinese", first["Default"].GetString());
        // A second read would now give an empty result, so getting the same object back shows that
        // the cache answered.
        content.WriteFile("LanguageConfig.json", "{}");
        Assert.Same(first, ConfigManager.GetData("LanguageConfig"));
        ConfigManager.CleanCache();
        Assert.Empty(ConfigManager.GetData("LanguageConfig"));
    }

    [Fact]
    public void An_empty_data_table_fails_with_its_name_in_the_message()
    {
        using var content = new FixtureContent();
        content.WriteFile("Items.txt", "");
        var error = Assert.ThrowsAny<Exception>(() => DataManager.GetData("Items"));
        Assert.StartsWith("GetData Exception ->Items<- : ", error.Message);
        Assert.Contains("Dont Find ->Items<-", error.Message);
    }

    [Fact]
    public void Records_come_from_the_table_named_after_the_record_type_and_memory_pressure_empties_them()
    {
        using var content = new FixtureContent();
        // The second line holds column types, so only sword and bow become records, keyed by their
        // first cell.
        content.WriteFile("Item.txt", "id,name\ntext,text\nsword,Sword\nbow,Bow\n");
        Assert.Equal("Item", DataGenerateManager<ItemGenerate>.GetDataTable().m_tableName);
        var all = DataGenerateManager<ItemGenerate>.GetAllData();
        Assert.Equal(["sword", "bow"], all.Keys);
        var bow = all["bow"];
        Assert.Equal("bow", bow.Key);
        Assert.Same(bow, DataGenerateManager<ItemGenerate>.GetData("bow"));

        // The event drops the cached records, so the next lookup has to build a new bow.
        GlobalEvent.DispatchEvent(MemoryEvent.FreeHeapMemory);
        Assert.NotSame(bow, DataGenerateManager<ItemGenerate>.GetData("bow"));
        Assert.Throws<ArgumentNullException>(() => DataGenerateManager<ItemGenerate>.GetData(null));
    }
}
