namespace Game.Config;

/// <summary>A page was selected on the page bar.</summary>
public delegate void SelectedPageEvent(PageEnum page, bool showAnim);
