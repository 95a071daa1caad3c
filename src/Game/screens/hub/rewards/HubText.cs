using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Shell;

namespace Game.Screens.Hub.Rewards;

/// <summary>The reward windows' texts and tips: language keys, one-argument formats and the floating tip.</summary>
public static class HubText
{
    public static string Get(string key) => Language.Instance.GetString(key);

    /// <summary>The key's text with its one argument; a text that is no such format is shown as it stands.</summary>
    public static string Format(string key, int argument)
    {
        var format = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, argument);
        }
        catch (FormatException)
        {
            Logger.Warning($"the text {key} is not a format of one number: {format}");
            return format;
        }
    }

    /// <summary>A floating tip with a literal text.</summary>
    public static void Tip(string text) => GameEntry.Instance?.ShowTips(text);

    /// <summary>A floating tip with the text of a language key.</summary>
    public static void TipKey(string key) => Tip(Get(key));
}
