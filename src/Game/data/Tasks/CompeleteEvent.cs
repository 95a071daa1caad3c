namespace Game.Data.Tasks;

/// <summary>A task reached its target.</summary>
public delegate void CompeleteEvent(string TaskContentSign, TaskContent content);
