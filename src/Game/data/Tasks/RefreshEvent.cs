namespace Game.Data.Tasks;

/// <summary>A task slot got a new model or a recomputed count.</summary>
public delegate void RefreshEvent(string TaskContentSign, TaskContent content);
