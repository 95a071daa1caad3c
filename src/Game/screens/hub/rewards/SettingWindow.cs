using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Data.Profile;

namespace Game.Screens.Hub.Rewards;

/// <summary>Music, sound effects and vibration switches, the graphics quality and the version.</summary>
public sealed class SettingWindow : UIWindowBase
{
    /// <summary>[0] the background of a switch that is on, [1] of one that is off.</summary>
    public Sprite[] BtnStateImage = Array.Empty<Sprite>();
    public Image MusicBg = null!;
    public Image MusicEffectBg = null!;
    public Image VibrateBg = null!;
    public Text MusicText = null!;
    public Text MusicEffectText = null!;
    public Text VibrateText = null!;
    public Text QualityText = null!;
    public Text Version = null!;

    public override void OnOpen()
    {
        var user = UserData.Instance;
        SetMusicBtn(user.GetMusicOpen());
        SetMusicEffectBtn(user.GetMusicEffectOpen());
        SetVibrateBtn(user.GetVibrateOpen());
        SetQualityBtn(user.GetQualitySetting());
        Version.Content = HubText.Get("Config250") + ":V" + Application.Version;
    }

    public override void OnRefresh() { }

    public void ClickMusic()
    {
        var user = UserData.Instance;
        user.SetMusicOpen(!user.GetMusicOpen());
        AudioPlayManager.MusicVolume = user.GetMusicOpen() ? 1f : 0f;
        AudioPlayManager.SaveVolume();
        SetMusicBtn(user.GetMusicOpen());
    }

    public void ClickMusicEffect()
    {
        var user = UserData.Instance;
        user.SetMusiEffectcOpen(!user.GetMusicEffectOpen());
        AudioPlayManager.SFXVolume = user.GetMusicEffectOpen() ? 1f : 0f;
        AudioPlayManager.SaveVolume();
        SetMusicEffectBtn(user.GetMusicEffectOpen());
    }

    // a desktop has no haptics: the switch is only stored
    public void ClickViBrateEffect()
    {
        var user = UserData.Instance;
        user.SetVibrateOpen(!user.GetVibrateOpen());
        SetVibrateBtn(user.GetVibrateOpen());
    }

    /// <summary>0, 1, 2, then 0 again; any other stored level goes to 0.</summary>
    public void ClickQuality()
    {
        var user = UserData.Instance;
        int level = user.GetQualitySetting();
        int next = level < 2 ? level + 1 : 0;
        if (level < 0) next = 0;
        user.SetQualitySetting(next);
        SetQualityBtn(user.GetQualitySetting());
    }

    public void SetMusicBtn(bool open) => SetSwitch(MusicBg, MusicText, open);

    public void SetMusicEffectBtn(bool open) => SetSwitch(MusicEffectBg, MusicEffectText, open);

    public void SetVibrateBtn(bool open) => SetSwitch(VibrateBg, VibrateText, open);

    /// <summary>The level's label; an unknown level keeps the label it had.</summary>
    public void SetQualityBtn(int level)
    {
        string? key = level switch { 0 => "Config247", 1 => "Config248", 2 => "Config249", _ => null };
        if (key != null) QualityText.Content = HubText.Get(key);
    }

    void SetSwitch(Image bg, Text label, bool open)
    {
        if (BtnStateImage.Length > 1) bg.Sprite = BtnStateImage[open ? 0 : 1];
        label.Content = HubText.Get(open ? "Config244" : "Config245");
    }
}
