/*
 * Checks the settings window and the name window: what a click changes at once in the engine, what
 * it stores, and what the labels then show. Sound and quality reach both the engine and the
 * record, while a name reaches the profile only through the OK button and its banned-word test.
 * Each test boots its own stage, so values begin at the defaults. Stored values are read through
 * RecordManager or the user data, not from the labels, so a label that alone changes cannot pass.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core.Events;
using Game.Data.Records;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

public sealed class SettingsAndNameTests
{
    /// <summary>
    /// The fallback of -1 lies outside the volume range, so a missing record cannot be taken for a
    /// stored 0.
    /// </summary>
    static float Stored(string key) => RecordManager.GetFloatRecord(AudioPlayManager.RecordName, key, -1f);

    [Fact]
    public void The_sound_switches_drive_and_store_the_volumes_and_vibration_is_only_stored()
    {
        using var stage = new RewardStage();
        var w = stage.Open<SettingWindow>();
        Assert.Equal(("开", "开", "开", "流畅"), (w.MusicText.Content, w.MusicEffectText.Content, w.VibrateText.Content, w.QualityText.Content));
        Assert.Equal("版本:V" + Application.Version, w.Version.Content);

        stage.Click(w, "Bg/MusicBtn");
        stage.Click(w, "Bg/MusicEffectBtn");
        stage.Click(w, "Bg/VibrateBtn");
        stage.Wait(0.3f);
        Assert.Equal((false, false, false), (stage.User.GetMusicOpen(), stage.User.GetMusicEffectOpen(), stage.User.GetVibrateOpen()));
        Assert.Equal((0f, 0f), (Stored(AudioPlayManager.MusicVolumeKey), Stored(AudioPlayManager.SFXVolumeKey)));
        Assert.Equal((0f, 0f), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
        Assert.Equal(("关", "关", "关"), (w.MusicText.Content, w.MusicEffectText.Content, w.VibrateText.Content));
        // Picture 1 stands for off and picture 0 for on.
        Assert.Same(w.BtnStateImage[1], w.MusicBg.Sprite);

        // on again is full volume, whatever was set before
        AudioPlayManager.MusicVolume = 0.3f;
        stage.Click(w, "Bg/MusicBtn");
        stage.Wait(0.3f);
        Assert.Equal((1f, 1f, "开"), (AudioPlayManager.MusicVolume, Stored(AudioPlayManager.MusicVolumeKey), w.MusicText.Content));
        Assert.Same(w.BtnStateImage[0], w.MusicBg.Sprite);
    }

    /// <summary>
    /// The step is to the next level, and from 2 back to 0. Level 3 has no label of its own, so the
    /// text stays empty until a click brings it to 0.
    /// </summary>
    [Theory]
    [InlineData(0, "流畅", 1, "标准")]
    [InlineData(1, "标准", 2, "高清")]
    [InlineData(2, "高清", 0, "流畅")]
    [InlineData(3, "", 0, "流畅")]     // an unknown level keeps the label and goes back to 0
    public void The_quality_cycles_through_three_levels_and_reaches_the_engine_at_once(int stored, string shown, int next, string after)
    {
        using var stage = new RewardStage();
        // Writes the record directly, before the window opens and draws its label from it; this
        // also lets the unknown level 3 in.
        RecordManager.SaveRecord("UserData", "UserQuality", stored);
        var w = stage.Open<SettingWindow>();
        Assert.Equal(shown, w.QualityText.Content);
        stage.Click(w, "Bg/QualityBtn");
        stage.Wait(0.3f);
        Assert.Equal((next, next, after), (stage.User.GetQualitySetting(), Application.QualityLevel, w.QualityText.Content));
    }

    [Fact]
    public void The_privacy_link_is_underlined_across_its_width()
    {
        using var stage = new RewardStage();
        var w = stage.Open<SettingWindow>();
        var link = w.Transform.Find("Bg/Privacy/URL")!.GameObject.GetComponent<Engine.UI.Text>()!;
        var line = w.Transform.Find("Bg/Privacy/URL_UderLine")!.GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(UnderLine.LinkText0, link.Content);
        Assert.True(line.Content.Length >= 2 && line.Content.All(c => c == '_'));
        // The underline is a whole number of underscores, so it can only come near the width of
        // the link; 20 percent either way is accepted.
        Assert.InRange(line.PreferredWidth, link.PreferredWidth * 0.8f, link.PreferredWidth * 1.2f);
    }

    /// <summary>
    /// The count is the link's width divided by that of one underscore. 25 / 10 = 2.5 gives 2 and
    /// 35 / 10 = 3.5 gives 4, since halves go to the even number. A width of 0 for either still
    /// gives 1, so the division by zero never shows.
    /// </summary>
    [Theory]
    [InlineData(25f, 10f, 2)]   // 2.5 goes to the even neighbour
    [InlineData(35f, 10f, 4)]
    [InlineData(14f, 10f, 1)]   // below one and a half: one underscore stays
    [InlineData(0f, 10f, 1)]
    [InlineData(50f, 0f, 1)]
    public void Underscores_round_half_to_even_and_never_drop_below_one(float link, float underscore, int n)
    {
        using var stage = new RewardStage();
        
            Assert.Equal(n, UnderLine.Underscores(link, underscore));
    }

    /// <summary>
    /// A banned word counts anywhere in the name, not just at its start. The empty name is refused
    /// as well, with a tip of its own. Nothing is trimmed, so a name of spaces is accepted.
    /// </summary>
    [Theory]
    [InlineData("", "Config550", false)]
    [InlineData("官方小助手", "Config549", false)]
    [InlineData("我是GM", "Config549", false)]
    [InlineData("系统", "Config549", false)]
    [InlineData("gm哥", "", true)]          // case-sensitive
    [InlineData("   ", "", true)]           // spaces are a name
    [InlineData(" 李 四 ", "", true)]        // kept as typed
    public void A_name_holding_a_banned_word_is_refused(string name, string tipKey, bool kept)
    {
        using var stage = new RewardStage();
        int posts = 0;
        // Counts only the name change, as the same event carries other arena notices.
        void Count(GameArenaNotifyType type) { if (type == GameArenaNotifyType.ArenaPlayerNameChange) posts++; }
        GameNotifyCenter.Instance.GameArenaNotification += Count;
        string before = stage.User.PlayerArenaData.Name!;
        var w = stage.Open<SetNameWindow>();
        Assert.Equal(before, w.NameText.Content);
        w.NameText.Content = name;
        stage.Click(w, "Bg/OkBtn");
        stage.Wait(0.3f);

        // An empty key stands for no tip at all, which is expected when the name is kept.
        Assert.Equal(tipKey.Length == 0 ? "" : Language.Instance.GetString(tipKey), stage.Tip);
        // Name, notice and window go together: a kept name is stored, posted once and closes the
        // window; a refused one changes nothing and leaves it open for another try.
        Assert.Equal(kept ? name : before, stage.User.PlayerArenaData.Name);
        Assert.Equal(kept ? 1 : 0, posts);
        Assert.Equal(!kept, stage.IsOpen<SetNameWindow>());
        GameNotifyCenter.Instance.GameArenaNotification -= Count;
    }

    [Fact]
    public void Empty_banned_words_never_match_and_the_field_takes_twelve_characters()
    {
        using var stage = new RewardStage();
        var w = stage.Open<SetNameWindow>();
        Assert.Equal(new[] { "管理员", "客服", "官方", "GM", "系统" }, w.BanNames);
        // Every string contains the empty string, so an empty entry that was not skipped would
        // refuse all names. It goes first in the list so that it is met before any real word.
        w.BanNames.Insert(0, "");
        // Fourteen characters are typed; the field drops the last two as the text is set, before
        // OK is pressed.
        w.NameText.Content = "一二三四五六七八九十甲乙丙丁";
        Assert.Equal("一二三四五六七八九十甲乙", w.NameText.Content);
        w.OkBtnClick();
        Assert.Equal("一二三四五六七八九十甲乙", stage.User.PlayerArenaData.Name);
        // With rich text off, markup typed into a name is shown as plain characters.
        Assert.False(w.NameText.TextComponent!.SupportRichText);
    }

    /// <summary>
    /// The random button only proposes: the profile keeps the old name until OK is pressed.
    /// </summary>
    [Fact]
    public void A_random_name_fills_the_field_and_stores_nothing()
    {
        using var stage = new RewardStage();
        string before = stage.User.PlayerArenaData.Name!;
        var w = stage.Open<SetNameWindow>();
        stage.Click(w, "Bg/RandomBtn");
        stage.Wait(0.3f);
        Assert.NotEqual("", w.NameText.Content);
        Assert.NotEqual(before, w.NameText.Content);
        Assert.Equal(before, stage.User.PlayerArenaData.Name);
    }
}
