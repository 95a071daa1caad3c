namespace Game.Config;

/// <summary>The two texts of one language key.</summary>
public readonly record struct LanguageContent(string Chinese, string English);
