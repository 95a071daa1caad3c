namespace Game.Data.Tasks;

/// <summary>An exploration task's count or reward changed.</summary>
public delegate void RefreshTanSuoEvent(string TansuoContentSign, TanSuoTaskContent content);
